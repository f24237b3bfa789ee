/*
 * Supplies Matic's name, coin, price warning and network, then calls EvmChain.Setup, which needs
 * the name and currency already set.
 */
namespace Vek.BlockchainPlugin;

/// <summary>The Matic chain.</summary>
public sealed class Matic : EvmChain
{
    public static readonly Currency MATIC = new("MATIC", "WEI", "", 18);

    public static class Networks
    {
        /// <summary>
        /// Built on first use and then kept, so the highest block seen stays with one object.
        /// </summary>
        public static Network mainnet => field ??= BlockchainSettings.current.matic.main.ToNetwork();

        public static Network mumbai => field ??= BlockchainSettings.current.matic.test.ToNetwork();
    }

    public override void Setup()
    {
        name = Names.Matic;
        currency = MATIC;
        feePriceWarning = Currency.FromNano(100);
        network = config.production ? Networks.mainnet : Networks.mumbai;
        base.Setup();
    }
}
