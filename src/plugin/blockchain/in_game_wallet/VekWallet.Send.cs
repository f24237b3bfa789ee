namespace Vek.BlockchainPlugin;

public sealed partial class VekWallet
{
    bool isSubmitting;

    /// <summary>
    /// The nonce for the account's next transaction; null leaves the choice to the node. One that is in doubt does not
    /// count: if it never arrived there is no gap, and if it did, only one of the two can be mined.
    /// </summary>
    public static ulong? GetNonce(Account account)
    {
        var next = TransactionManager.transactions.Where(tx => tx.blockchain == account.blockchain && !tx.isInDoubt)
            .GetLastByNonce(account.address, StringComparison.OrdinalIgnoreCase)?.nonce + 1;
        return next is null || account.transactionCount > next ? account.transactionCount : next;
    }

    public override Routine TransactionEstimate(Transaction tx)
    {
        Served(tx.blockchain);
        yield return Wait.For(EthereumNodeManager.TransactionEstimate(tx));
        if (!tx.error.IsEmpty())
        {
            Utils.LogError("VekWallet - TransactionEstimate fail");
            yield break;
        }
        if (tx.function?.feeModifier is null)
            Utils.Log("VekWallet - TransactionEstimate: " + tx.feeLimit);
        tx.feeLimit = ulong.CreateSaturating(tx.feeLimit * tx.blockchain.feeMultiplier);
    }

    public override Routine TransactionSetStatus(Transaction tx, Action<Result>? callback = null)
    {
        Served(tx.blockchain);
        return EthereumNodeManager.TransactionSetStatus(tx, callback);
    }

    public override Routine TransactionSignAndSend(Transaction tx)
    {
        Utils.Log("Blockchain - SignAndSendTransaction: " + tx);
        var sender = Accounts.list.Find(Served(tx.blockchain), tx.from);
        var isReceiverOpen = tx.isMoneyTransfer && tx.to.IsEmpty();
        tx.error = sender is null ? Errors.KeyUnavailable : isReceiverOpen ? null : tx.blockchain.Check(tx);
        if (RejectIfFailed(tx))
            yield break;

        yield return Wait.For(Prepare(tx, sender!));
        if (!Settings.successfulTransactionEstimationRequired)
            tx.error = null;
        if (RejectIfFailed(tx))
            yield break;

        var givenNonce = tx.nonce;
        tx.nonce ??= GetNonce(sender!);
        yield return Wait.For(Confirm(tx, isReceiverOpen));
        if (tx.error.IsEmpty())
            yield return Wait.For(Submit(tx, sender!, picksNonce: givenNonce is null));

        if (tx.error.IsEmpty())
        {
            tx.SetStatus(Transaction.Status.PENDING);
            if (tx.isInDoubt)
                ui.ShowError(Errors.TransactionUnanswered);
            yield break;
        }
        tx.nonce = givenNonce;
        RejectIfFailed(tx);
    }

    static bool RejectIfFailed(Transaction tx)
    {
        if (tx.error is not { Length: > 0 } error)
            return false;
        // Forced, so that a caller who tries a rejected transaction again hears of the second rejection too.
        tx.SetStatus(Transaction.Status.REJECTED, forceEvent: true);
        ui.ShowError(error);
        return true;
    }

    /// <summary>Fetches what the confirmation window shows. Only a failed estimate leaves an error.</summary>
    Routine Prepare(Transaction tx, Account sender)
    {
        using var loader = new Busy("transactionEstimation");
        yield return Wait.For(EthereumNodeManager.AccountUpdateTxCount(sender));
        yield return Wait.For(EthereumNodeManager.AccountUpdateBalance(sender));
        if (tx.feeLimit == 0)
            yield return Wait.For(TransactionEstimate(tx));
    }

    static Routine Confirm(Transaction tx, bool isReceiverOpen)
    {
        var isTransfer = tx.isMoneyTransfer;
        var request = new TransactionRequest(tx)
        {
            feeLimitChangeable = !isTransfer,
            moneyChangeable = isTransfer,
            moneyMustBeGreaterThanZero = isTransfer,
        };
        return ui.TransactionConfirm(request, choice =>
        {
            if (choice is null)
            {
                tx.error = Errors.OperationCanceled;
                return;
            }
            (tx.feePrice, tx.feeLimit) = (choice.feePrice, choice.feeLimit);
            if (isReceiverOpen)
                tx.to = choice.toAddress;
            if (isTransfer)
                tx.money = choice.money;
        });
    }

    /// <summary>One submission at a time: the next nonce is known only when the one before has been taken or refused.</summary>
    Routine Submit(Transaction tx, Account sender, bool picksNonce)
    {
        yield return Wait.Until(() => !isSubmitting);
        using var loader = new Busy("transactionSubmission");
        isSubmitting = true;
        try
        {
            if (picksNonce)
                yield return Wait.For(PickNonce(tx, sender));
            yield return Wait.For(EthereumNodeManager.TransactionSignAndSend(tx, sender));
        }
        finally
        {
            isSubmitting = false;
        }
    }

    // Asked anew, because earlier transactions may have been mined and dropped from the list while the window was open.
    static Routine PickNonce(Transaction tx, Account sender)
    {
        yield return Wait.For(EthereumNodeManager.AccountUpdateTxCount(sender));
        var doubtful = TransactionManager.transactions
            .FindAll(earlier => earlier is { isPending: true, isInDoubt: true } && earlier.blockchain == tx.blockchain);
        foreach (var earlier in doubtful)
            yield return Wait.For(EthereumNodeManager.TransactionLookUp(earlier));
        tx.nonce = GetNonce(sender);
    }

    /// <summary>Shows the loader until disposed, however the routine ends.</summary>
    sealed class Busy : IDisposable
    {
        readonly IWalletWindows windows = ui;

        public Busy(string textKey) => windows.OpenLoader(Localization.Get(textKey));

        public void Dispose() => windows.CloseLoader();
    }
}
