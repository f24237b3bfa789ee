/*
 * Supplies Ethereum's name, coin, price warning and network, and leaves the gas figures and the
 * registration to EvmChain.Setup.
 */
namespace Vek.BlockchainPlugin;

/// <summary>The Ethereum chain.</summary>
public sealed class Ethereum : EvmChain
{
    public static readonly Currency ETH = new("ETH", "WEI", "Ξ", 18);

    public static class Networks
    {
        public static Network main => field ??= BlockchainSettings.current.ethereum.main.ToNetwork();

        public static Network rinkeby => field ??= BlockchainSettings.current.ethereum.test.ToNetwork();
    }

    public override void Setup()
    {
        name = Names.Ethereum;
        currency = ETH;
        feePriceWarning = Currency.FromNano(10);
        network = config.production ? Networks.main : Networks.rinkeby;
        // Comes last because the base registers the currency and names the node from the fields
        // set above.
        base.Setup();
    }
}
