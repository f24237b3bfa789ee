/*
 * Fills one reusable window from the account passed to Open and writes an edited name back when it
 * is hidden. The same layout serves browsing and choosing: isChoosing swaps the send, deposit and
 * delete controls for the choose button. While enabled, the window listens to TransactionManager,
 * and each update rebuilds the pending rows and asks for a fresh balance. Those requests share
 * balanceJob, so updates that come while one is unfinished add no second question to the node.
 */
namespace Vek.BlockchainPlugin.VekWalletUI;

/// <summary>One account: its balance, name, address and key, and what it has sent that is still pending.</summary>
public sealed class AccountWindow : Window
{
    /// <summary>
    /// The first four clicks only advance the countdown; the fifth removes the account.
    /// </summary>
    const int deleteClickTimes = 5;

    readonly Image iconImage = Icon(size: 40);
    readonly Label balanceCaption = Section();
    readonly Label balanceText = Money(Theme.screenTitleSize);
    readonly TextInput nameInputField = AccountFormWindow.NameInput();
    readonly TextInput addressInputField = new() { readOnly = true };
    readonly TextInput keyInputField = LineInput("walletRevealKey").With(input => input.readOnly = true);
    readonly Label deleteWarning = Note("walletDeleteWarning").Tinted(Theme.error).Wrapped();
    readonly VekButton depositButton, sendButton, deleteButton, chooseButton;
    readonly Flow transactionViews = Column();
    readonly Flow transactionWindow, keyBlock;
    /// <summary>
    /// Set by the first Open, which has to bring "account"; a later Open without one keeps the
    /// account shown before.
    /// </summary>
    Account account = null!;
    /// <summary>
    /// The refresh that is waiting or running. It belongs to the account that was shown when it
    /// started.
    /// </summary>
    Job? balanceJob;
    int deleteClicked;

    internal AccountWindow()
    {
        titleText.key = "walletAccount";
        depositButton = VekButton.Secondary("walletDeposit", DepositButton_OnClick, Icons.TrayArrowDown);
        sendButton = new VekButton(ButtonStyle.primary, "walletSend", SendButton_OnClick, Icons.ArrowTopRight);
        mainButton = chooseButton = VekButton.Primary("walletChoose", ChooseButton_OnClick);
        deleteButton = new VekButton(ButtonStyle.danger, (string?)null, DeleteButton_OnClick).Width(180);
        deleteButton.buttonText.CenterText();
        addressInputField.trailing.Fill(VekButton.Copying("walletCopyAddress"));
        keyInputField.trailing.Fill(VekButton.Copying("walletCopyKey"));
        // The key enters the field only when the player selects it, not when the window opens.
        keyInputField.onSelect += KeyInputField_OnSelect;
        var explorerButton = VekButton.Tool("walletOpenExplorer", Icons.OpenInNew, () => account.OpenUrl());
        Build(700,
            [
                Well(Row(iconImage, Column(balanceCaption, balanceText).Gap(2).Grow(), explorerButton, sendButton, depositButton)
                    .Gap(12)),
                transactionWindow = Column(Section("walletPending"), transactionViews),
                Row(Field("walletName", nameInputField).Grow(), Field("walletAddress", addressInputField).Width(440)).Gap(12),
                keyBlock = Column(Field("walletPrivateKey", keyInputField)),
            ],
            Row(deleteWarning.Grow(), deleteButton).Gap(12).Packed(Align.End), chooseButton);
    }

    /// <summary>Takes "account" and "justCreated".</summary>
    public override void Open(JsonDict? data = null)
    {
        base.Open(data);
        account = Read<Account>(data, "account") ?? account;
        if (data.GetBool("justCreated"))
        {
            ui.warning.Show("privateKeyBackupWarning".Localize(), keyBlock, "gotIt".Localize());
            ui.windows.accountCreate.Close();
        }
        chooseButton.active = isChoosing;
        // The delete button's parent is the row that also holds deleteWarning, so both go
        // together.
        depositButton.active = sendButton.active = deleteButton.parent!.active = !isChoosing;
        // Clicks made during an earlier opening, perhaps on another account, must not count
        // towards deleting this one.
        SetDeleteClicked(0);
        iconImage.sprite = UI.GetSprite(account.blockchain.name.ToString());
        balanceCaption.text = "walletBalanceOn".Localize(account.blockchain.name);
        (addressInputField.text, nameInputField.text) = (account.address, account.name);
        ShowPending();
        // The last known balance is shown at once, and "..." until there is one; the refresh below
        // replaces it.
        balanceText.text = account.isBalanceKnown ? account.blockchain.currency.ToString(account.balance) : "...";
        // The old job is bound to the account shown before and would write that balance into this
        // label.
        balanceJob?.Stop();
        RefreshBalance();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The event belongs to the type, not to this window, so OnDisable has to take the handler
        // off again, or a disabled window would go on being called.
        TransactionManager.onUpdated += Transactions_OnUpdated;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TransactionManager.onUpdated -= Transactions_OnUpdated;
        balanceJob?.Stop();
    }

    protected override void OnHidden()
    {
        // Open does not touch this field, so a revealed key would otherwise still be there for the
        // next account.
        keyInputField.text = "";
        ui.warning.Hide();
        // A blank or unchanged name is not saved: "  Main " becomes "Main", and spaces alone leave
        // the old name.
        if (nameInputField.text.Trim() is not { Length: > 0 } newName || newName == account.name)
            return;
        var oldName = account.name;
        // The name is set before Save because Save takes no argument and works from the list. If
        // it returns false, the old name is put back.
        account.name = newName;
        if (!VekWallet.Accounts.Save())
            account.name = oldName;
    }

    void KeyInputField_OnSelect()
    {
        if (account.privateKey is { } key)
            keyInputField.text = key;
        else
            ui.ShowError(Wallet.Errors.KeyUnavailable);
    }

    void Transactions_OnUpdated()
    {
        ShowPending();
        RefreshBalance();
    }

    /// <summary>
    /// Asks the node at once when the balance is a minute old, and otherwise as soon as it is. A transaction confirms by
    /// a save of the list every few seconds, and each would otherwise be a question to the node.
    /// </summary>
    void RefreshBalance()
    {
        if (balanceJob is { isDone: false })
            return;
        // Open may replace the account field while the routine waits, so the routine keeps its own
        // reference.
        var shown = account;
        balanceJob = Run(Refresh());

        Routine Refresh()
        {
            // The wait is what gathers updates: those arriving meanwhile return at the check on
            // balanceJob and are served by this one question.
            yield return Wait.Until(() => shown.isBalanceDue);
            yield return Wait.For(shown.Update(() => AccountView.ShowBalance(balanceText, shown, decimals: -1)));
        }
    }

    void ShowPending()
    {
        // Rows are rebuilt from the whole list, keeping what this address sent on this chain;
        // letter case in addresses is ignored. A row gets a click handler only at zero progress
        // and outside choosing, and with null it hides its button.
        transactionViews.Fill(TransactionManager.transactions
            .Where(tx => tx.isPending && tx.blockchain == account.blockchain && tx.from.IsEqualIgnoreCase(account.address))
            .Select(tx => new TransactionView().Setup(tx, tx.progress > 0 || isChoosing ? null : TransactionView_OnClick)));
        transactionWindow.active = transactionViews.children.Count > 0;
    }

    /// <summary>
    /// The state is checked again because the transaction may have gained a confirmation, or
    /// finished, after its row was built.
    /// </summary>
    void TransactionView_OnClick(Transaction tx)
    {
        // This account's key is here, whichever wallet the chain has chosen.
        if (tx is { isPending: true, progress: 0 })
            wallet.Run(wallet.TransactionSignAndReplace(tx));
    }

    void ChooseButton_OnClick() => Choose(account);

    void SendButton_OnClick() =>
        ui.Run(wallet.TransactionSignAndSend(account.blockchain.GetMoneyTransferTransaction(account.address, null, 0)));

    void DepositButton_OnClick() => Utils.OpenLink(account.blockchain.network.getCurrencyUrl);

    void DeleteButton_OnClick()
    {
        // With deleteClicked at 3, 3 + 1 is below 5 and the count becomes 4; the next click finds
        // 4 + 1 = 5 and removes. If Remove returns false, the window stays open and the count
        // stays at 4, so one more click tries again.
        if (deleteClicked + 1 < deleteClickTimes)
            SetDeleteClicked(deleteClicked + 1);
        else if (VekWallet.Accounts.Remove(account))
            Close(new() { ["account"] = account });
    }

    /// <summary>
    /// The count changes only here, which keeps the label, its size and the warning in step with
    /// it. A count of 2 shows 5 - 2 = 3 clicks to go, in smaller type on a second line; 0 restores
    /// the plain button.
    /// </summary>
    void SetDeleteClicked(int count)
    {
        deleteClicked = count;
        var countdown = count > 0 ? "\n<size=60%>" + "clickMoreTimes".Localize(deleteClickTimes - count) : "";
        deleteButton.text = "delete".Localize() + countdown;
        deleteButton.buttonText.size = count > 0 ? Theme.headingSize : Theme.textSize;
        deleteWarning.active = count > 0;
    }
}
