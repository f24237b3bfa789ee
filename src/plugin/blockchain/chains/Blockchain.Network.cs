using System.Globalization;

namespace Vek.BlockchainPlugin;

public abstract partial class Blockchain
{
    /// <summary>One network of a chain: its nodes, its explorer and the highest block seen.</summary>
    public sealed class Network
    {
        readonly string? transactionUrl;
        readonly string? addressUrl;
        readonly string? nonFungibleTokenUrl;
        DateTime blockDate;

        public Network(string id, string? transactionUrl, string? addressUrl, TimeSpan blockCreationTime,
            string? nonFungibleTokenUrl = null, string? getCurrencyUrl = null, string[]? nodeUrls = null)
        {
            this.id = id;
            this.transactionUrl = transactionUrl;
            this.addressUrl = addressUrl;
            this.blockCreationTime = blockCreationTime;
            this.nonFungibleTokenUrl = nonFungibleTokenUrl;
            this.getCurrencyUrl = getCurrencyUrl.IsEmpty() ? BlockchainSettings.current.getCurrencyUrl : getCurrencyUrl;
            this.nodeUrls = [.. (nodeUrls ?? []).Where(IsNodeUrl).Select(url => new Uri(url))];
            nodeUrl = this.nodeUrls.FirstOrDefault();
        }

        public string id { get; }

        public string getCurrencyUrl { get; }

        /// <summary>The node in use.</summary>
        public Uri? nodeUrl { get; set; }

        public Uri[] nodeUrls { get; }

        public TimeSpan blockCreationTime { get; }

        /// <summary>The highest block seen. A lower value is ignored.</summary>
        public ulong? blockNumber
        {
            get;
            set
            {
                if (field is not null && !(value > field))
                    return;
                field = value;
                blockDate = Time.utcNow;
            }
        }

        /// <summary>True while the next block is not due yet.</summary>
        public bool IsBlockNumberActual => blockNumber is not null && Time.utcNow - blockDate < blockCreationTime;

        public string? GetTxURL(string? hash) => Fill(transactionUrl, hash);

        public string? GetAddressURL(string? address) => Fill(addressUrl, address);

        public string? GetNonFungibleTokenURL(string? contractAddress, int tokenId) =>
            Fill(nonFungibleTokenUrl, contractAddress)?.Replace("{1}", tokenId.ToString(CultureInfo.InvariantCulture));

        // Hashes and addresses come from servers: they must not be able to steer the link.
        static string? Fill(string? pattern, string? value) => pattern?.Replace("{0}", Uri.EscapeDataString(value ?? ""));

        bool IsNodeUrl(string url)
        {
            if (Links.IsWeb(url))
                return true;
            Utils.LogError($"Network {id} - A setting in \"nodeUrls\" is wrong: expected an http or https address");
            return false;
        }
    }
}
