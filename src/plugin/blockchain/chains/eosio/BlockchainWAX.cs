/*
 * Starts the shared EOSIO chain code with the WAX name, a coin of 8 decimals, and the main or test
 * network as config.production decides.
 */
namespace Vek.BlockchainPlugin;

/// <summary>The WAX chain.</summary>
public sealed class BlockchainWAX : EosioChain
{
    public static readonly Currency WAX = new("WAX", null, "", 8);

    public static class Networks
    {
        public static Network main => field ??= BlockchainSettings.current.wax.main.ToNetwork();

        public static Network test => field ??= BlockchainSettings.current.wax.test.ToNetwork();
    }

    public override Routine Setup(Result result) => Setup(Names.WAX, WAX, config.production ? Networks.main : Networks.test);
}
