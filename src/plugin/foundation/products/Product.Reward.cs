/*
 * A reward is read from and written to JSON through the nested records, each of which converts
 * itself. Amounts are held in whole units in memory and in a coin's smallest units in JSON; the
 * coin that belongs to the entry's chain does the scaling. Lookups by chain or by function name
 * search the arrays and take the first match.
 */
using Vek.BlockchainPlugin;

namespace Vek;

public sealed partial class Product
{
    /// <summary>What a purchase delivers: coins, and calls of contract functions.</summary>
    public sealed class Reward : IDictionarizable<Reward>
    {
        /// <summary>Amounts of our own currency.</summary>
        public Currency[] TVN = [];

        /// <summary>Amounts of the chains' coins.</summary>
        public Currency[] currency = [];

        public Function[] functions = [];

        public decimal GetCurrencyAmount(Blockchain chain) => GetCurrencyAmount(chain.name);

        /// <summary>
        /// Only the first entry of a chain counts, entries are not added up; a chain without an
        /// entry gives 0.
        /// </summary>
        public decimal GetCurrencyAmount(Blockchain.Names chain) =>
            Utils.ToDecimal(Array.Find(currency, entry => entry.blockchain == chain)?.amount ?? 0);

        /// <summary>
        /// Null when no function has exactly this name.
        /// </summary>
        public Function.Parameters? GetParameters(string name) => Array.Find(functions, entry => entry.name == name)?.parameters;

        public JsonDict ToDictionary() => new()
        {
            ["TVN"] = TVN.ToObjectList(),
            ["currency"] = currency.ToObjectList(),
            ["functions"] = functions.ToObjectList(),
        };

        public Reward FromDictionary(JsonDict data)
        {
            // A missing list becomes an empty array, so the arrays are not null after reading.
            TVN = [.. data.GetClassList<Currency>("TVN") ?? []];
            currency = [.. data.GetClassList<Currency>("currency") ?? []];
            functions = [.. data.GetClassList<Function>("functions") ?? []];
            return this;
        }

        /// <summary>An amount on one chain: whole units here, smallest units when stored.</summary>
        public sealed class Currency : IDictionarizable<Currency>
        {
            public Blockchain.Names blockchain;
            public double amount;

            /// <summary>
            /// The coin whose units scale the amount. A chain that is not listed has none: such an
            /// entry is written with a null amount and refused when read. A new chain needs its
            /// line here before rewards can use it.
            /// </summary>
            public Vek.Currency? currency => blockchain switch
            {
                Blockchain.Names.EOSIO => EOSIO.EOS,
                Blockchain.Names.Tron => Tron.TRX,
                Blockchain.Names.Ethereum => Ethereum.ETH,
                Blockchain.Names.NEO => NEO.GAS,
                Blockchain.Names.Matic => Matic.MATIC,
                Blockchain.Names.WAX => BlockchainWAX.WAX,
                _ => null,
            };

            /// <summary>
            /// The chain is stored as its number, so renumbering the enum would change the meaning
            /// of stored rewards. The double becomes a decimal by way of text with 15 significant
            /// digits, which drops binary noise: 0.30000000000000004 counts as 0.3. For example,
            /// 1.5 ETH is 1500000000000000000 in smallest units.
            /// </summary>
            public JsonDict ToDictionary() =>
                new() { ["bcId"] = (int)blockchain, ["amount"] = currency?.ToMin(Utils.ToDecimal(amount)) };

            public Currency? FromDictionary(JsonDict data)
            {
                // Must be set before currency is read, since that property is chosen by this
                // field.
                blockchain = data.GetEnum<Blockchain.Names>("bcId");
                if (currency is null)
                {
                    Utils.LogError($"Product - A reward names the unknown chain {blockchain}");
                    // Null tells ToClass that there is no record, and ToClassList then leaves the
                    // entry out.
                    return null;
                }
                data.TryGetBigInteger("amount", out var min);
                // A double keeps some 15 digits, so a longer amount is rounded here.
                amount = Utils.ToDouble(currency.FromMin(min));
                return this;
            }
        }

        /// <summary>A contract function that the server calls for the buyer.</summary>
        public sealed class Function : IDictionarizable<Function>
        {
            public string name = "";
            public Parameters parameters = new();
            public int callAmount = 1;

            public JsonDict ToDictionary() => new()
            {
                ["name"] = name,
                ["parameters"] = new JsonDict { ["type"] = parameters.type },
                ["callAmount"] = callAmount,
            };

            public Function FromDictionary(JsonDict data)
            {
                name = data.GetString("name", "");
                parameters.type = (data.GetValueOrDefault("parameters") as JsonDict).GetInt("type");
                // A missing count means one call, the same as the field's default.
                callAmount = data.GetInt("callAmount", 1);
                return this;
            }

            /// <summary>The function's arguments.</summary>
            public sealed class Parameters
            {
                public int type;
            }
        }
    }
}
