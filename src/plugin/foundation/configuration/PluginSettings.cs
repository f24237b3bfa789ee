using Vek.BlockchainPlugin;

namespace Vek;

/// <summary>The switches of the plugin library's start-up.</summary>
[SettingsSection("plugin")]
public sealed partial class PluginSettings
{
    /// <summary>The folder that the content tools read and write.</summary>
    public string resourcesPath = "src/game/content/";

    public Blockchain.Names defaultBlockchain = Blockchain.Names.Ethereum;
    public Blockchain.Names[] supportedBlockchains = [Blockchain.Names.Ethereum, Blockchain.Names.Matic];
    public Wallet.Names[] supportedWallets = [Wallet.Names.VekWallet, Wallet.Names.Hosted];

    public bool exchangeRates = true;
    public bool fiat = true;
    public bool localization = true;

    /// <summary>The path of a file of the content tools.</summary>
    public static string ResourcePath(string fileName) => Path.Combine(AppSettings.Get<PluginSettings>().resourcesPath, fileName);
}
