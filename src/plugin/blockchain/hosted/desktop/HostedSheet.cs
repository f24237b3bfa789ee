namespace Vek.BlockchainPlugin;

/// <summary>A screen of the hosted wallet service.</summary>
abstract class HostedSheet() : ServiceSheet("Hosted Wallet", Configurator.GetIconColor(nameof(Wallet.Names.Hosted)));
