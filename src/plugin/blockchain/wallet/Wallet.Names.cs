namespace Vek.BlockchainPlugin;

public abstract partial class Wallet
{
    /// <summary>The kinds of wallet. Only <see cref="Hosted"/> and <see cref="VekWallet"/> exist in this game.</summary>
    public enum Names { MetaMask = 0, Hosted = 1, LumiCollect = 2, Scatter = 3, MeetOne = 4, TronLink = 5, VekWallet = 6 }
}
