namespace Zet.Astravel;

/// <summary>What the galaxy map highlights.</summary>
public enum PlanetFilter { allPlanets, myPlanets, sellingPlanets, legendaryPlanets, corpTerritories }

/// <summary>The player's choices that are the game's own.</summary>
public sealed class Options : Zet.Options
{
    public bool push = true;
    public bool ingameNotifications = true;
    public Game game = new();

    /// <summary>The hints that have been shown on this device.</summary>
    public List<Tutorial.Step> tutorialSteps = [];

    public Debug debug = new();

    public override bool isDebugLogOff => debug.logsOFF;

    public bool IsTutorial(Tutorial.Step step) => tutorialSteps.Contains(step);

    public void TutorialShowed(Tutorial.Step step)
    {
        tutorialSteps.Add(step);
        Save();
    }

    public sealed class Game
    {
        /// <summary>Compact lists.</summary>
        public bool lightUI;

        public bool starsVisibility = true;
        public bool gridVisibility = true;
        public PlanetFilter planetFilter;
        public bool hideUnavailablePlanetsForLaunch;
        public bool hideRentPlanetsForLaunch;

        /// <summary>Raised by the options screen when <see cref="lightUI"/> changes.</summary>
        public Action? onLightUI { get; set; }
    }

    public sealed class Debug
    {
        public float botThinkTime;
        public bool tutorialOFF;
        public bool logsOFF;
    }
}
