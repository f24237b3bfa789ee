namespace Zet;

/// <summary>The base of the framework's and the game's components. Its static members locate the services of the scene.</summary>
public partial class Core : Component
{
    /// <summary>Setting it also tells the layers below, which know devices but not stores.</summary>
    public static Platform platform
    {
        get;
        set
        {
            field = value;
            Device.platform = value switch
            {
                Platform.Editor => RuntimePlatform.Editor,
                Platform.iOS => RuntimePlatform.iOS,
                Platform.tvOS => RuntimePlatform.tvOS,
                Platform.GooglePlay or Platform.Amazon => RuntimePlatform.Android,
                Platform.Facebook => RuntimePlatform.WebGL,
                _ => RuntimePlatform.Desktop,
            };
        }
    } = Platform.Desktop;

    public static UI ui { get; set; } = null!;

    public static Options options { get; set; } = null!;

    public static Sound sound { get; set; } = null!;

    public static DebugTools debugTools { get; set; } = null!;

    public static BuildSettings build => AppSettings.Get<BuildSettings>();

    public static bool isRelease => build.debugLevel == BuildSettings.DebugLevel.Release;

    public static bool isDebug => !isRelease;

    public static float randomValue => Rng.shared.value;

    /// <summary>The template that this component was copied from.</summary>
    public Core? pattern { get; internal set; }

    /// <summary>The node that carries this component's transform.</summary>
    public Node t => node;

    public static void DebugON()
    {
        build.debugLevel = BuildSettings.DebugLevel.Debug;
        debugTools.Init();
    }

    public static bool IsPlatform(params RuntimePlatform[] platforms) => Vek.Utils.IsPlatform(platforms);

    public static bool RandomChance(float chance) => Rng.shared.Chance(chance);

    /// <summary>Without the upper end; equal bounds give that bound.</summary>
    public static int RandomRange(int min, int max) => Rng.shared.Range(min, max);

    /// <summary>Both ends included.</summary>
    public static float RandomRange(float min, float max) => Rng.shared.Range(min, max);

    public static float RandomRange(double min, double max) => RandomRange((float)min, (float)max);

    public static float Clamp(float value, float min, float max) => value < min ? min : Math.Min(value, max);

    /// <summary>Destroys the component together with its node.</summary>
    public void Remove()
    {
        if (!isDestroyed)
            node?.Destroy();
    }

    public override string ToString() => node?.name ?? GetType().Name;
}
