namespace Vek;

/// <summary>The root of the plugin library: its settings, its icons and its start-up.</summary>
public partial class Configurator : Component
{
    /// <summary>Main networks and production servers. Set by the start-up.</summary>
    public bool production;

    public bool exchangeRates = settings.exchangeRates;
    public bool fiat = settings.fiat;
    public bool localization = settings.localization;

    /// <summary>The scene's configurator; one is made when the scene has none.</summary>
    public static Configurator instance =>
        field.Exists() ? field : field = Scene.Find<Configurator>() ?? Scene.Create(new Configurator());

    public AppInfo appInfo => AppSettings.Get<AppInfo>();

    public string resourcesPath => settings.resourcesPath;

    /// <summary>Icons of chains, wallets and payment providers, by their names.</summary>
    public Dictionary<string, Sprite> iconsWhite { get; } = [];

    public Dictionary<string, Sprite> iconsColor { get; } = [];

    public Dictionary<string, Sprite> iconsColorCards { get; } = [];

    static PluginSettings settings => AppSettings.Get<PluginSettings>();

    public static Sprite? GetIconWhite(string name) => instance.iconsWhite.GetValueOrDefault(name);

    public static Sprite? GetIconColor(string name) => instance.iconsColor.GetValueOrDefault(name);

    public static Sprite? GetIconColorCards(string name) => instance.iconsColorCards.GetValueOrDefault(name);
}
