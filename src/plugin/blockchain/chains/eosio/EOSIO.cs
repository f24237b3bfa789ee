/*
 * Starts the shared EOSIO chain code with the EOS values, on main in production and otherwise on
 * jungle, which is read from the test settings.
 */
namespace Vek.BlockchainPlugin;

/// <summary>The EOS chain.</summary>
public sealed class EOSIO : EosioChain
{
    public static readonly Currency EOS = new("EOS", null, "", 4);

    public static class Networks
    {
        public static Network main => field ??= BlockchainSettings.current.eosio.main.ToNetwork();

        public static Network jungle => field ??= BlockchainSettings.current.eosio.test.ToNetwork();
    }

    public override Routine Setup(Result result) => Setup(Names.EOSIO, EOS, config.production ? Networks.main : Networks.jungle);
}
