/*
 * Stands in for the player: each routine yields first and then answers through its callback, as a
 * real window would answer in a later frame. Tests steer it with confirm, choice and hesitates,
 * and read back requests, errors and isLoaderOpen.
 */
using Vek.BlockchainPlugin;

namespace Tests;

/// <summary>Wallet windows that answer as the test says, and remember what they showed.</summary>
sealed class ScriptedWindows : Component, IWalletWindows
{
    public const decimal feePrice = 0.000000005m;

    public Func<TransactionRequest, TransactionChoice?> confirm = Accept;
    /// <summary>
    /// Left null, it makes AccountChoose answer that no account was picked.
    /// </summary>
    public Account? choice;

    /// <summary>While set, the player has not answered yet.</summary>
    public bool hesitates;

    public List<TransactionRequest> requests { get; } = [];
    public List<string> errors { get; } = [];
    public bool isLoaderOpen { get; private set; }

    public static TransactionChoice Accept(TransactionRequest request) =>
        new(feePrice, request.tx.feeLimit, request.tx.to ?? "", request.tx.money);

    public Routine AccountChoose(Blockchain blockchain, Action<Account?> callback)
    {
        yield return Wait.frame;
        callback(choice);
    }

    public Routine TransactionConfirm(TransactionRequest input, Action<TransactionChoice?> callback)
    {
        // Recorded before the wait, so a test can inspect a request while the player hesitates.
        // The confirm function is looked up after it, so it may still be replaced meanwhile.
        requests.Add(input);
        yield return Wait.Until(() => !hesitates);
        callback(confirm(input));
    }

    public void OpenAccounts() => throw new InvalidOperationException("The accounts window was not expected.");

    public void OpenLoader(string text) => isLoaderOpen = true;

    public void CloseLoader() => isLoaderOpen = false;

    public void ShowError(string error)
    {
        // A cancelled operation is not recorded, so tests can expect an empty list after one.
        if (error != Wallet.Errors.OperationCanceled)
            errors.Add(error);
    }
}
