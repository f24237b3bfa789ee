namespace Vek.BlockchainPlugin;

/// <summary>One network as the settings file describes it.</summary>
public sealed class NetworkSettings
{
    /// <summary>On Ethereum and Matic this is the chain id that every signature is bound to.</summary>
    public string id = "";

    /// <summary>Seconds between two blocks.</summary>
    [AtLeast(0)] public double blockTime;

    public string[] nodeUrls = [];

    [WebAddress] public string explorerUrl = "";

    /// <summary>Appended to the explorer's address; "{0}" is the hash.</summary>
    public string transactionPath = "";

    /// <summary>Appended to the explorer's address; "{0}" is the address.</summary>
    public string addressPath = "";

    /// <summary>Appended to the explorer's address; "{0}" is the contract and "{1}" the token.</summary>
    public string tokenPath = "";

    [WebAddress] public string getCurrencyUrl = "";

    internal Blockchain.Network ToNetwork()
    {
        var projectId = BlockchainSettings.current.nodeProjectId;
        var nodes = nodeUrls.Select(url => url.Replace("{projectId}", projectId)).ToArray();
        return new(id, Page(transactionPath), Page(addressPath), TimeSpan.FromSeconds(blockTime), Page(tokenPath), getCurrencyUrl,
            nodes);
    }

    internal static NetworkSettings Evm(string id, double blockTime) =>
        new()
        {
            id = id, blockTime = blockTime, transactionPath = "/tx/{0}", addressPath = "/address/{0}",
            tokenPath = "/token/{0}?a={1}"
        };

    internal static NetworkSettings Neo(string id) =>
        new() { id = id, blockTime = 10, transactionPath = "/transaction/{0}", addressPath = "/address/{0}" };

    internal static NetworkSettings Tron(string id) =>
        new() { id = id, blockTime = 10, transactionPath = "/#/transaction/{0}", addressPath = "/#/address/{0}" };

    internal static NetworkSettings Eosio(string id) =>
        new() { id = id, blockTime = 5, transactionPath = "/transaction/{0}", addressPath = "/account/{0}" };

    string? Page(string path) => explorerUrl == "" || path == "" ? null : explorerUrl.TrimEnd('/') + path;
}
