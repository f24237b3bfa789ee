namespace Sandbox;

/// <summary>What sets one of the two chains apart.</summary>
/// <param name="name">As in paths and the contract list.</param>
/// <param name="number">The game's number for the chain.</param>
/// <param name="chainId">Never a public network's, so that nothing signed here is worth anything there.</param>
/// <param name="coin">The currency code.</param>
/// <param name="priceLevel">How many coins buy what one ether buys in the game.</param>
public sealed record ChainKind(string name, int number, long chainId, string coin, decimal priceLevel)
{
    public static readonly ChainKind ethereum = new("ethereum", 2, 1337, "ETH", 1);
    public static readonly ChainKind matic = new("matic", 4, 1338, "MATIC", 1000);

    /// <summary>What any new address starts with.</summary>
    public decimal startingCoins => 10 * priceLevel;
}
