/*
 * Shows the details a wallet needs to add the current galaxy's network, in read-only fields with
 * copy buttons. Init fills them whenever it runs, and PublicNode picks a node address that does
 * not contain the game's key.
 */
using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>What a wallet must be told to join the network of the current galaxy.</summary>
public sealed class ScreenPopupNetworkWrong : PopupScreen
{
    Label mainText = null!;
    TextInput nameInputField = null!, nodeInputField = null!, idInputField = null!, symbolInputField = null!;
    Widget nodeField = null!;

    public override void Init()
    {
        var chain = Galaxy.current.blockchain;
        // The same built name goes into the message and the field to copy, so the two agree.
        var network = $"{chain.name} {(Configurator.instance.production ? "Main" : "Test")} Network";
        var wallet = chain.wallet?.nameToView ?? "yourWallet".Localize();
        mainText.text = $"{"WrongNetwork".Localize(wallet, network)}\n\n{"WrongNetwork_ADD".Localize("")}";
        (nameInputField.text, idInputField.text, symbolInputField.text) = (network, chain.network.id, chain.currency.code);
        nodeInputField.text = PublicNode(chain.network) ?? "";
        // With no address fit to show, the whole field disappears, caption included.
        nodeField.active = nodeInputField.text != "";
    }

    protected override Widget Build() => Popup(Title("networkWrongTitle"),
        mainText = Paragraph(),
        Field("networkName", nameInputField = Copyable()),
        nodeField = Field("networkNode", nodeInputField = Copyable()),
        Row(Field("networkId", idInputField = Copyable()).Grow(), Field("networkSymbol", symbolInputField = Copyable()).Grow())
            .Gap(12)).Width(520);

    /// <summary>An address that holds the game's own key to the node service is not for showing.</summary>
    static string? PublicNode(Blockchain.Network network)
    {
        var secret = BlockchainSettings.current.nodeProjectId;
        // The main node is tried first, then the others in order. The first address without the
        // key wins; if no key is configured, the first one present does. Null means that none
        // qualified.
        return network.nodeUrls.Prepend(network.nodeUrl).Select(url => url?.AbsoluteUri)
            .FirstOrDefault(url => url is not null && (secret.IsEmpty() || !url.Contains(secret)));
    }

    static TextInput Copyable() =>
        new TextInput { readOnly = true }.With(input => input.trailing.Fill(VekButton.Copying("copy")));
}
