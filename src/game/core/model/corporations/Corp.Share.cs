using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

public sealed partial class Corp
{
    /// <summary>A shareholding or, with a price, an offer to sell one.</summary>
    public sealed record Share
    {
        /// <summary>A holding of nothing, for a player who has none.</summary>
        public Share(Corp corp, Account? owner)
        {
            this.corp = corp;
            this.owner = owner;
        }

        public Corp corp { get; }

        public Account? owner { get; }

        public Blockchain blockchain => Blockchain.ethereum ?? Blockchain.byDefault;

        public DateTime createdDate { get; set; }

        /// <summary>For a hundredth of a percent, in the chain's currency.</summary>
        public decimal price { get; set; }

        public decimal fullPrice { get; set; }

        /// <summary>In percent.</summary>
        public double amount { get; set; }

        /// <summary>The percentage of the price that the seller takes; the rest goes to the corporation.</summary>
        public int cashOutPart { get; set; }

        public bool isSale => price > 0;

        public bool isMine => IsOwner(Core.user);

        public bool isNew => Durations.IsNew(createdDate);

        public bool IsOwner(Account? account) => IsOwner(account?.address);

        public bool IsOwner(string? account) => account is not null && owner?.address == account;

        /// <summary>Null for a share of an unknown corporation.</summary>
        public static Share? Read(JsonDict data)
        {
            var number = data.GetInt("corporationNumber");
            if (Get(number) is not { } corp)
            {
                Core.LogWarning("Corp.Share - Unknown corporation {0}", number);
                return null;
            }
            var hundredths = data.GetCount("shareAmount", max: 10_000);
            var price = Currency.FromMicro(data.GetAmount("price", max: long.MaxValue));
            return new(corp, data.GetAccount("owner"))
            {
                createdDate = data.GetDateTime("createdDate"),
                amount = hundredths / 100.0,
                price = price,
                fullPrice = price * hundredths,
                cashOutPart = data.IsValue("price") ? data.GetCount("cashOutPart", max: 100) : 0,
            };
        }
    }
}
