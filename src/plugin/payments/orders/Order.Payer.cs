using Vek.BlockchainPlugin;

namespace Vek.FiatPlugin;

public sealed partial class Order
{
    /// <summary>Who pays, and the account that receives the reward.</summary>
    public sealed class Payer(Blockchain? blockchain, string? account, string? email = null) : IDictionarizable<Payer>
    {
        public Blockchain? blockchain = blockchain;
        public string? account = account;
        public string? email = email;

        // Filled by a payment page, and never stored.
        public string? id;
        public string? countryCode;
        public string? name;
        public string? surname;

        public Payer() : this(null, null) { }

        /// <summary>A reward can be sent to this payer.</summary>
        public bool isKnown => blockchain is not null && !account.IsEmpty();

        public JsonDict ToDictionary() =>
            new() { ["blockchain"] = blockchain?.name.ToString(), ["account"] = account, ["email"] = email };

        public Payer FromDictionary(JsonDict data)
        {
            blockchain = Blockchain.Deserialize(data.GetString("blockchain"));
            (account, email) = (data.GetString("account"), data.GetString("email"));
            return this;
        }
    }
}
