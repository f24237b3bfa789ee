/*
 * Holds the tuning of the built-in player: its planet, its ship, its account and the terms of its
 * auctions. Resources are kept as parallel arrays of ids and amounts, which Amounts joins into
 * Resource objects whenever a list or the ship is read. The arrays and numbers are what gets
 * stored, while the computed members stay out of the export.
 */
using System.Text.Json.Serialization;

namespace Zet.Astravel;

public sealed partial class Balance
{
    /// <summary>The built-in player, whose ships keep the auction stocked with planets.</summary>
    public sealed class Earth
    {
        public Planet planet = new();
        public SpaceshipParams shipParams = new();
        public Owner owner = new();
        public Auction auction = new();

        /// <summary>
        /// Each read builds a new ship, so changes to a returned one are not kept. The rank is an
        /// index into the ranks of Core.balance, which must be set and long enough before this is
        /// read.
        /// </summary>
        public Spaceship ship => new()
        {
            rank = Core.balance.spaceshipInvention.ranks[shipParams.rank],
            radar = { value = shipParams.radar },
            engine = { value = shipParams.engine },
            resources = [.. Amounts(shipParams.resourcesIds, shipParams.resources)],
        };

        /// <summary>
        /// Pairs by position and stops at the shorter array, so a surplus id or amount is dropped
        /// without an error. The planet's defaults give 100 of id 0, 50 of id 2 and 10 of id 23.
        /// </summary>
        static Resource[] Amounts(int[] ids, int[] values) =>
            [.. ids.Zip(values, (id, value) => new Resource(Resource.GetType(id)!, value))];

        public sealed class Planet
        {
            public int[] sector = [12, 0];
            public int[] resourcesIds = [0, 2, 23];
            public int[] resources = [100, 50, 10];
            /// <summary>
            /// Shares resourcesIds with resources, so a change to the ids affects both sets of
            /// amounts.
            /// </summary>
            public int[] resourcesUpdated = [20000, 10000, 2000];

            [JsonIgnore]
            public Resource[] resourcesList => Amounts(resourcesIds, resources);

            [JsonIgnore]
            public Resource[] resourcesUpdatedList => Amounts(resourcesIds, resourcesUpdated);
        }

        public sealed class SpaceshipParams
        {
            public int rank;
            public int radar = 15;
            public int engine = 7;
            public int[] resourcesIds = [0, 2, 23];
            public int[] resources = [50, 25, 5];
        }

        public sealed class Owner
        {
            public string name = "United Earth";
            public string email = "";
            public string wallet = "";

            /// <summary>A secret, so it comes from the settings and stays out of the export.</summary>
            [JsonIgnore]
            public string sign => AppSettings.Get<GameServerSettings>().earthSignature;
        }

        public sealed class Auction
        {
            public int frequency = 15;
            public int maxUnsoldPlanets = 50;
            public float chanceToChooseBorderSector = 0.1f;
            public int duration = 7;
            public double startPriceModifier = 1.5;
            public double endPriceModifier = 0.5;
            public double endPriceMin = 0.001;
        }
    }
}
