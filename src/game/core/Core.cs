using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>The base of the game's components. It adds the game's singletons to the framework's.</summary>
public partial class Core : Zet.Core
{
    public static new UI ui
    {
        get => (UI)Zet.Core.ui;
        set => Zet.Core.ui = value;
    }

    public static new Options options
    {
        get => (Options)Zet.Core.options;
        set => Zet.Core.options = value;
    }

    public static new Sound sound
    {
        get => (Sound)Zet.Core.sound;
        set => Zet.Core.sound = value;
    }

    public static Main main { get; set; } = null!;

    public static BlockchainManager blockchainManager { get; set; } = null!;

    public static Content content { get; set; } = null!;

    public static CryptoAssetManager cryptoAssetManager { get; set; } = null!;

    public static Server server { get; set; } = null!;

    public static Balance balance { get; set; } = null!;

    /// <summary>Null while nobody is signed in.</summary>
    public static User? user { get; set; }

    public static bool isProduction => server.release != "" && server.serverUrl == server.release;

    public static Blockchain blockchainDefault => Blockchain.byDefault;

    /// <summary>Rounds to the nearest whole number, but never to zero from either side of it.</summary>
    protected static int Round(float f) => Math.Abs(f) <= 1 ? Math.Sign(f) : Utils.Round(f);
}
