namespace Vek.BlockchainPlugin;

/// <summary>The windows through which the in-game wallet talks to the player.</summary>
public interface IWalletWindows
{
    /// <summary>Calls back with null when the player closes the window.</summary>
    Routine AccountChoose(Blockchain blockchain, Action<Account?> callback);

    /// <summary>Calls back with null when the player does not confirm.</summary>
    Routine TransactionConfirm(TransactionRequest input, Action<TransactionChoice?> callback);

    void OpenAccounts();

    void OpenLoader(string text);

    void CloseLoader();

    /// <summary>Shows the text of a string-table key, or any other text as it is. "OperationCanceled" shows nothing.</summary>
    void ShowError(string error);
}

/// <summary>A transaction to confirm, and what the player may or must change about it.</summary>
public sealed record TransactionRequest(Transaction tx)
{
    public bool feeLimitChangeable { get; init; } = true;

    public bool moneyChangeable { get; init; }

    public bool moneyMustBeGreaterThanZero { get; init; }

    public bool feePriceMustBeIncreased { get; init; }

    /// <summary>Null keeps the view that the player had last.</summary>
    public bool? advancedView { get; init; }
}

/// <summary>What the player confirmed. The fee price and the money are in coins.</summary>
public sealed record TransactionChoice(decimal feePrice, ulong feeLimit, string toAddress, decimal money);
