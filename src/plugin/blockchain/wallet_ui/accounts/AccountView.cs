using Vek.ClipboardPlugin;

namespace Vek.BlockchainPlugin.VekWalletUI;

/// <summary>An account's card: its name, its address and its balance.</summary>
public sealed class AccountView : Widget
{
    static readonly ButtonStyle still = new(Theme.input, Theme.input, Theme.text, Theme.text, Theme.border, Theme.border);
    static readonly ButtonStyle clickable = ButtonStyle.secondary with { hoverBorder = Theme.accent };

    readonly VekButton mainButton;
    readonly Image iconImage = Icon(size: 32);
    readonly Image highlightImage = Icon(Icons.CheckCircle, 16).Tinted(Theme.growth).Hint("walletSignedIn");
    readonly Label nameText = Text().Medium().With(label => label.isRich = false);
    readonly Label addressText = Note().With(label => label.isRich = false);
    readonly Label noteText = Note().Sized(Theme.smallSize).Wrapped();
    readonly Label balanceText = Money();
    readonly Flow tools;
    Account account = null!;
    Action<Account>? onClick;

    /// <summary>A row of a list, or with <paramref name="hasTitle"/> one of the two parties of a transaction.</summary>
    public AccountView(bool hasTitle = false)
    {
        tools = Row(VekButton.Copying("walletCopyAddress", CopyAddress),
            VekButton.Tool("walletOpenExplorer", Icons.OpenInNew, OpenUrl)).Gap(0);
        var content = hasTitle
            ? Column(titleText, Row(iconImage.Width(20).Height(20), nameText.Grow(), balanceText).Margin(new(0, 6, 8, 0)),
                Row(addressText.Grow(), tools).Height(Theme.compactHeight)).Gap(0).Pad(new(14, 12, 6, 4))
            : Row(iconImage, Column(Row(nameText, highlightImage).Gap(6), addressText, noteText).Gap(2).Grow(),
                balanceText, tools).Gap(12).Pad(new(14, 10, 8, 10));
        mainButton = Add(new VekButton(still, content, () => onClick?.Invoke(account)) { buttonText = nameText });
    }

    public Label titleText { get; } = Section();

    public AccountView Setup(Account account, bool highlight, Action<Account>? onClick)
    {
        (this.account, this.onClick) = (account, onClick);
        (mainButton.style, mainButton.isTabStop) = onClick is null ? (still, false) : (clickable, true);
        // Tab walks from account to account; the account's own window has both tools again.
        tools.FindAll<Control>().ForEach(tool => tool.isTabStop = onClick is null);
        nameText.text = account.name;
        iconImage.sprite = UI.GetSprite(account.blockchain.name.ToString());
        SetHighlight(highlight);
        ShowAddress();
        ShowNote();
        StopRoutines();
        balanceText.text = "";
        balanceText.active = VekWallet.Accounts.list.Contains(account);
        if (balanceText.active)
            Run(account.Update(() => ShowBalance(balanceText, account, decimals: 3)));
        return this;
    }

    public void SetHighlight(bool isOn) => highlightImage.active = isOn;

    public void OpenUrl() => account.OpenUrl();

    public void CopyAddress() => Clipboard.Copy(account.address);

    /// <summary>A balance that the node never told is not shown as zero: that would look like a robbery.</summary>
    internal static void ShowBalance(Label label, Account account, int decimals) =>
        (label.text, label.color) = account.isBalanceKnown
            ? (account.blockchain.currency.ToString(account.balance, decimals), Theme.money)
            : ("walletOffline".Localize(), Theme.secondary);

    internal void ShowAddress()
    {
        addressText.text = account.addressShort;
        tools.active = account.blockchain.IsValidAddress(account.address);
        addressText.tipText = tools.active ? account.address : null;
    }

    /// <summary>The build's test accounts may have a line in the string table that says what each is for.</summary>
    void ShowNote()
    {
        var key = "testAccount" + account.name;
        noteText.active = !Configurator.instance.production && Localization.IsKey(key);
        if (noteText.active)
            noteText.key = key;
    }
}
