namespace Vek.BlockchainPlugin;

public abstract partial class Blockchain
{
    /// <summary>The chains. The numbers are stored as "bcId" and must never change.</summary>
    public enum Names { EOSIO = 0, Tron = 1, Ethereum = 2, NEO = 3, Matic = 4, WAX = 5 }
}
