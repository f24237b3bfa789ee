/*
 * Lists the saved accounts of one chain and passes a clicked one on, either as the answer when
 * choosing or to the account window when managing. Open settles the chain, then sets the dropdown,
 * network mark and texts to match. A change of chain goes through SetBlockchain, which also gives
 * the chain this wallet before the rows are rebuilt.
 */
namespace Vek.BlockchainPlugin.VekWalletUI;

/// <summary>The accounts of one chain, to manage or to choose from.</summary>
public sealed class AccountsWindow : Window
{
    readonly Dropdown blockchainDropdown;
    readonly Label networkText = Section();
    readonly Label guideText = Note().Wrapped();
    readonly Label testNetworkText = Note("walletTestNetwork").Wrapped().Sized(Theme.smallSize);
    readonly Flow accountViews = Column();
    /// <summary>
    /// Null until the first Open, then kept, so the window comes back on the chain last shown.
    /// </summary>
    Blockchain? blockchain;

    internal AccountsWindow()
    {
        blockchainDropdown = new Dropdown(BlockchainDropdown_ValueChanged).Width(180);
        Build(520,
            [
                Row(blockchainDropdown, Spacer(), Well(networkText).Pad(new(10, 6))),
                guideText,
                accountViews,
            ],
            Row(VekButton.Secondary("walletCreateAccount", CreateButton_OnClick, Icons.Plus).Grow(),
                VekButton.Secondary("walletImportAccount", ImportButton_OnClick, Icons.KeyOutline).Grow()),
            testNetworkText.CenterText());
    }

    /// <summary>Takes "blockchain".</summary>
    public override void Open(JsonDict? data = null)
    {
        base.Open(data);
        // A chain passed in wins; without one, the first opening takes the first supported chain.
        // Later openings keep the chain and only rebuild the rows, since accounts may have been
        // renamed or removed meanwhile.
        if ((Read<Blockchain>(data, "blockchain") ?? (blockchain is null ? wallet.supportedBlockchains[0] : null)) is { } chain)
            SetBlockchain(chain);
        else
            ShowRows();

        var chains = wallet.supportedBlockchains;
        blockchainDropdown.SetOptions(() => chains.Select(other => other.name.ToString()));
        // The chain is already set, so raising the event would run SetBlockchain a second time.
        blockchainDropdown.SetValue(Array.IndexOf(chains, blockchain), invokeEvent: false);
        blockchainDropdown.SetInteractable(ui.mode == UI.Mode.None && chains.Length > 1);
        testNetworkText.active = !Configurator.instance.production;
        (networkText.text, networkText.color) = testNetworkText.active ? ("TESTNET", Theme.money) : ("MAINNET", Theme.growth);
        titleText.text = isChoosing ? "choiceAccount".Localize().ToUpperInvariant() : "VekWallet";
        guideText.key = isChoosing ? "walletChooseGuide" : "walletManageGuide";
    }

    public override void CloseButton_OnClick()
    {
        // Whoever asked for a choice still needs an answer, and null says that no account was
        // chosen.
        if (isChoosing)
            Choose(null);
        else
            Close();
    }

    void SetBlockchain(Blockchain chain)
    {
        blockchain = chain;
        chain.SetWallet(wallet);
        ShowRows();
    }

    void ShowRows()
    {
        accountViews.Fill();
        foreach (var account in VekWallet.Accounts.list.FindAll(account => account.blockchain == blockchain))
            accountViews.Add(new AccountView()).Setup(account, account == blockchain!.loginedAccount, Account_OnClick);
        // Counted before the empty note is added, because the note would itself count as a child.
        guideText.active = accountViews.children.Count > 0;
        if (!guideText.active)
            accountViews.Add(EmptyNote(Icons.WalletOutline, Text("walletNoAccounts")));
    }

    void Account_OnClick(Account account)
    {
        if (isChoosing)
            Choose(account);
        else
            ui.windows.account.Open(new() { ["account"] = account });
    }

    /// <summary>
    /// The index is valid because the options were made from this same array in the same order.
    /// </summary>
    void BlockchainDropdown_ValueChanged(int index) => SetBlockchain(wallet.supportedBlockchains[index]);

    void CreateButton_OnClick() => OpenForm(ui.windows.accountCreate);

    void ImportButton_OnClick() => OpenForm(ui.windows.accountImport);

    /// <summary>
    /// The number counts the accounts of all chains, not just the one shown: with three saved, the
    /// suggestion is "Account 3".
    /// </summary>
    void OpenForm(Window form) =>
        form.Open(new() { ["blockchain"] = blockchain, ["defaultName"] = "Account " + VekWallet.Accounts.list.Count });
}
