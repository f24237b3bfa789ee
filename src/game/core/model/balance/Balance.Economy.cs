namespace Zet.Astravel;

public sealed partial class Balance
{
    public sealed class Planets
    {
        public long knowledgePerPeoplePerDay = 24;

        /// <summary>A planet stores this many days of each resource's growth.</summary>
        public byte resourcesMaxModifier = 200;

        public Auction auction = new();

        /// <summary>By galaxy id, in the currency of that galaxy's chain.</summary>
        public double[] renamePrice = [0.01, 500];

        public int[] maxEnergy = [0, 50, 150, 1000];

        public sealed class Auction
        {
            public int durationDays = 7;
            public double startPriceModifier = 1.5;
            public double endPriceModifier = 0.5;
            public double[] defaultPrices = [0.05, 0.5, 5, 25];
        }
    }

    /// <summary>Prices are for one unit, in the currency of the default chain.</summary>
    public sealed class Energy
    {
        public Shop shop = new();
        public Marketplace marketplace = new();

        public sealed class Shop
        {
            public double price = 0.05;
            public long amountDefault = 2000;

            /// <summary>How much the shop still sells, as of the last overview.</summary>
            public long amountLeft { get; private set; }

            public void SetAmountLeft(long amount)
            {
                amountLeft = amount;
                Core.Log("Energy shop amount left: {0}", amount);
            }
        }

        public sealed class Marketplace
        {
            public double recommendedPriceDefault = 0.02;

            /// <summary>As of the last overview.</summary>
            public decimal recommendedPrice { get; private set; }

            public void SetRecomendedPrice(decimal price)
            {
                recommendedPrice = price;
                Core.Log("Energy marketplace recomended price: {0}", price);
            }
        }
    }
}
