namespace Zet.Astravel;

public sealed partial class Balance
{
    public sealed partial class Buildings
    {
        public FactoryData factory = new();
        public GateData gate = new();

        /// <summary>The tuning and the rules of one kind of building.</summary>
        public abstract partial class BuildingData
        {
            /// <summary>Where the camera looks when it moves in on the building.</summary>
            public Vector3 cameraShift;

            public float cameraDistance;

            /// <summary>The key of the kind's name, and the stem of its other texts' keys.</summary>
            public string name = "";

            /// <summary>The names of the models: the building site, then one for each level.</summary>
            public string[] stages = [];

            /// <summary>In days: to build, then for each upgrade.</summary>
            public double[] buildTime = [];

            public string GetNameLocalized(Planet planet, bool planetNumber = false)
            {
                var level = planet.GetBuilding(this) is { } building ? " " + new string('I', building.level + 1) : "";
                return name.Localize() + level + (planetNumber ? " " + (name + "OnPlanet").Localize(planet.number) : "");
            }

            public virtual string GetDescriptionLocalized() => (name + "Description").Localize();

            // The rarity ends a sentence, after a colon, so it is not capitalised as it is on its own.
            public virtual string GetRestrictionsLocalized(Planet planet) =>
                (name + "Restrictions").Localize(planet.rarity.ToString().Localize().ToLowerInvariant());

            public virtual bool IsCanBuild(Planet planet) => true;

            /// <summary>The days of the next step; none at the top level.</summary>
            public virtual double GetDaysToBuild(Building? building) => buildTime.ElementAtOrDefault(building?.level + 1 ?? 0);

            /// <summary>The cost of the next step, or null when there is no such step.</summary>
            public abstract List<Resource>? GetResourcesToNextBuild(Planet planet, Building? building);
        }
    }
}
