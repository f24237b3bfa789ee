using Vek.AnalyticsPlugin;
using Vek.ExternalParametersPlugin;

namespace Zet.Astravel;

/// <summary>The game's one scene.</summary>
public static class GameScene
{
    /// <summary>Puts every service into a started engine whose settings are loaded. The next frame starts the game.</summary>
    public static void Load()
    {
        BuildPresets.Apply();
        Scene.Create(new Options());
        Scene.Create(new Content());
        Scene.Create(new Sound());
        Scene.Create(new Server());
        Scene.Create(new BlockchainManager());
        Scene.Create(new CryptoAssetManager());
        BackEnds.AddTo(Scene.Create(new AnalyticsManager()));
        Scene.Create(new Analytics());
        Scene.Create(new ExternalParameters());

        var notices = Scene.Create(new UI()).notices;
        notices.Add(new DebugTools());
        notices.Add(new ExceptionWatcher());

        // Last, because it looks for all the others as it loads.
        Scene.Create(new Main());
    }
}
