/*
 * Presents a TransactionRequest for confirmation and turns the player's edits into a
 * TransactionChoice. Open loads the request through Show, then refreshes the fee labels and asks
 * the server for current prices. Edits to the amount or fee run AmountUpdate, which redraws the
 * bill and calls MainButtonUpdate; an edited address goes straight to the latter. FindObstacle
 * decides there whether the main button works, and MainButton_OnClick relies on that when it
 * stores the result in ui.transactionOutput.
 */
namespace Vek.BlockchainPlugin.VekWalletUI;

/// <summary>Shows who gets how much and at what fee, before the in-game wallet signs.</summary>
public sealed partial class TransactionWindow : Window
{
    readonly AccountView fromAccountView = new(hasTitle: true);
    readonly AccountView toAccountView = new(hasTitle: true);
    readonly TextInput toAddressInputField = new() { placeholder = { text = "0x..." } };
    readonly Label moneyCurrencyCodeText = Note();
    readonly Label functionText = Text().With(label => label.isRich = false);
    readonly AmountLine moneyLine = new("walletAmount");
    readonly AmountLine feeLine = new("walletFee");
    readonly AmountLine totalLine = new("walletTotal", isTotal: true);
    readonly Label obstacleText = Note().Wrapped().CenterText();
    readonly TextInput moneyInputField;
    readonly VekButton viewButton;
    readonly Widget toAddress, moneyEditor, function, insufficientFunds, feeWarning;
    /// <summary>
    /// Tx and chain are read through this, so nothing that uses them may run before the first Open
    /// has brought a request.
    /// </summary>
    TransactionRequest request = null!;
    Account from = null!, to = null!;

    // Null while the typed amount cannot be read.
    decimal? money;
    /// <summary>
    /// Kept from one request to the next unless a request sets its own view.
    /// </summary>
    bool advancedView;

    internal TransactionWindow()
    {
        fromAccountView.titleText.key = "yourAccount";
        var moneyMaxButton = new VekButton(ButtonStyle.link, "walletMax", MoneyMaxButton_OnClick).Compact().Pad(new(6, 0));
        moneyInputField = AmountInput(moneyCurrencyCodeText, moneyMaxButton);
        moneyInputField.onValueChanged += MoneyInputField_ValueChanged;
        toAddressInputField.onValueChanged += ToAddressInputField_ValueChanged;
        viewButton = new VekButton(ButtonStyle.link, (string?)null, ViewChange).Compact().Pad(new(Theme.step, 0));
        Build(700,
            [
                Row(fromAccountView.Grow(), Icon(Icons.ArrowRight, 20).Tinted(Theme.secondary), toAccountView.Grow()),
                Row(toAddress = Field("walletRecipientAddress", toAddressInputField).Width(392),
                    moneyEditor = Field("walletAmount", moneyInputField).Grow()).Gap(12),
                function = Fact("walletFunction", functionText),
                Column(Row(Section("walletFeeSection"), Spacer(), viewButton), BuildFeeControls()).Gap(4),
                Well(moneyLine, feeLine, Divider().Margin(0), totalLine),
            ],
            insufficientFunds = Notice(Icons.AlertCircleOutline, Theme.error, Text("walletInsufficientFunds"),
                VekButton.Secondary("walletDeposit", DepositButton_OnClick).Compact()),
            feeWarning = Notice(Icons.AlertOutline, Theme.money, Text("walletFeeWarning")),
            obstacleText,
            Row(VekButton.Secondary("cancel", CloseButton_OnClick).Grow(),
                (mainButton = VekButton.Primary(null, MainButton_OnClick)).Grow()).Gap(12));
    }

    Transaction tx => request.tx;

    Blockchain chain => tx.blockchain;

    /// <summary>Takes "request". Without it the window comes back from behind an error, with all that was typed.</summary>
    public override void Open(JsonDict? data = null)
    {
        base.Open(data);
        if (Read<TransactionRequest>(data, "request") is { } newRequest)
            Show(newRequest);
        // Has to follow Show, because the chain comes from the request. It labels the presets and,
        // through AmountUpdate, fills in the bill and the button for the first time.
        FeePriceUpdate(chain);
        Run(Configurator.VekServer.FeePriceGet(chain));
    }

    /// <summary>
    /// Cancelling and confirming both end here; confirming stores its output first.
    /// </summary>
    public override void CloseButton_OnClick()
    {
        if (ui.mode == UI.Mode.TransactionConfirm)
            ui.mode = UI.Mode.None;
        Close();
    }

    void Show(TransactionRequest newRequest)
    {
        request = newRequest;
        advancedView = request.advancedView ?? advancedView;
        // A sender missing from the saved list still gets an account, made from the chain and
        // address alone.
        from = VekWallet.Accounts.list.Find(chain, tx.from) ?? new Account(chain, tx.from);
        fromAccountView.Setup(from, false, null);

        // An empty recipient, still to be typed, and a plain transfer are shown as a person to
        // pay; anything else is shown as a contract.
        var isPayee = tx.to.IsEmpty() || tx.isMoneyTransfer;
        // A new object, not one from the saved list, so typing an address changes only what this
        // window shows.
        to = new Account(chain, tx.to, name: isPayee ? "recipient".Localize() : tx.function?.contract.name);
        toAccountView.titleText.key = isPayee ? "recipientAccount" : "smartContract";
        toAccountView.Setup(to, false, null);
        toAddress.active = tx.to.IsEmpty();
        // Notifying would run the address handler, and with it the button check, while the request
        // is only half loaded.
        toAddressInputField.SetTextWithoutNotify("");
        functionText.text = TransactionView.FunctionText(tx);

        money = tx.money;
        moneyEditor.active = request.moneyChangeable;
        // The address and amount share a row, which would leave an empty gap if both were hidden.
        moneyEditor.parent!.active = toAddress.active || moneyEditor.active;
        moneyInputField.SetTextWithoutNotify(tx.money.ToStringFormated());
        moneyCurrencyCodeText.text = chain.currency.code;
        mainButton!.key = request.feePriceMustBeIncreased ? "replace" : "confirm";
        // Comes after request is set, since the fee fields are filled from tx and chain.
        ResetFee();
        ViewUpdate();
        if (toAddress.active)
            toAddressInputField.Select();
        else if (request.feePriceMustBeIncreased)
            feePriceInputField.Select();
    }

    void ViewChange()
    {
        advancedView = !advancedView;
        ViewUpdate();
        // Switching views switches feePrice between preset and typed price, so the fee and total
        // may change without any typing.
        AmountUpdate();
    }

    void ViewUpdate()
    {
        viewButton.key = advancedView ? "simpleView" : "advancedView";
        titleText.text = "transaction".Localize() + (advancedView && tx.nonce is { } nonce ? Const.TagSup($"#{nonce}") : "");
        feePriceToggleGroup.active = !advancedView;
        function.active = advanced.active = advancedView;
    }

    void ToAddressInputField_ValueChanged(string text)
    {
        // FindObstacle reads the address from here, so it is kept up to date at each change,
        // without the spaces that pasting may bring.
        to.address = text.Trim();
        toAccountView.ShowAddress();
        MainButtonUpdate();
    }

    /// <summary>
    /// With 6 decimals, 1.0000001 rounds to 1, differs from what was typed and gives null; the bill
    /// then shows a dash and the button is blocked.
    /// </summary>
    void MoneyInputField_ValueChanged(string text)
    {
        // Digits below the coin's smallest unit could not be sent as they are shown.
        money = Amount.TryParse(text, out var typed) && typed == decimal.Round(typed, chain.currency.decimals) ? typed : null;
        AmountUpdate();
    }

    /// <summary>
    /// Leaves room for the fee: a balance of 1 and a fee of 0.002 give 0.998, and a balance below
    /// the fee gives 0. The amount is set as text so that it takes the same path as typing.
    /// </summary>
    void MoneyMaxButton_OnClick() => moneyInputField.text = Math.Max(0, from.balance - fee).ToStringFormated();

    void DepositButton_OnClick() => Utils.OpenLink(chain.network.getCurrencyUrl);

    void AmountUpdate()
    {
        moneyLine.Show(money, chain.currency);
        feeLine.Show(feeLimit > 0 ? fee : null, chain.currency);
        // The comparison keeps the sum from overflowing on a huge typed amount. It is also false
        // when money is null, so an unread amount gives a dash.
        totalLine.Show(feeLimit > 0 && money < decimal.MaxValue - fee ? money + fee : null, chain.currency);
        MainButtonUpdate();
    }

    void MainButtonUpdate()
    {
        var obstacle = FindObstacle();
        if (obstacle is { } found)
            Utils.LogWarning("Transaction is not ready: " + found.reason);
        mainButton!.SetInteractable(obstacle is null);
        // Matched by key, so this text has to stay the same as the one FindObstacle returns.
        insufficientFunds.active = obstacle?.hintKey == "walletInsufficientFunds";
        // Told early, while the rest is being filled in: the player may rather wait for a calmer hour. A fee that could not
        // be estimated is no fee to be warned of.
        feeWarning.active = !insufficientFunds.active && feeLimit > 0 && presets[averagePreset] >= chain.feePriceWarning;
        // Lack of funds has its own notice with a deposit button, so the plain line is left for
        // the other obstacles.
        obstacleText.active = obstacle is not null && !insufficientFunds.active;
        obstacleText.key = obstacle?.hintKey;
    }

    /// <summary>The first thing that keeps the transaction from being sent, for the log and for the player.</summary>
    (string reason, string hintKey)? FindObstacle()
    {
        // The order matters, as only the first obstacle is reported: the balance has to be known
        // before it is compared.
        if (!from.isBalanceKnown)
            return ("Balance is unknown", "walletNeedsNode");
        // An unread amount counts as 0, so the fee alone must be covered. With a balance of 1 and
        // a fee of 0.01, 0.99 passes and 0.991 does not. Subtracting the fee, instead of adding it
        // to the amount, cannot overflow on a huge amount.
        if ((money ?? 0) > from.balance - fee)
            return ("Insufficient funds", "walletInsufficientFunds");
        if (!chain.IsValidAddress(to.address))
            return ("to.address invalid", "walletNeedsAddress");
        if (from.address.IsEqualIgnoreCase(to.address))
            return ("from.address and to.address cannot be equal", "walletNeedsOtherAddress");
        // Zero is refused only when the request demands more; an amount that cannot be read is
        // refused in either case.
        if (money is null || (request.moneyMustBeGreaterThanZero && money == 0))
            return ("Amount must be greater than zero", "walletNeedsAmount");
        // A replacement has to pay strictly more than the transaction's own price; an equal one is
        // refused.
        if (request.feePriceMustBeIncreased && feePrice <= tx.feePrice)
            return ("FeePrice must be increased", "walletNeedsHigherFee");
        return feeLimit == 0 ? ("FeeLimit is unknown", "walletNeedsFeeLimit") : null;
    }

    void MainButton_OnClick()
    {
        // Money is not null here, because the button works only when FindObstacle returns nothing.
        // The choice is stored before closing, while the fields it is read from still stand.
        ui.transactionOutput = new TransactionChoice(feePrice, feeLimit, to.address, money!.Value);
        CloseButton_OnClick();
    }
}
