namespace Zet.Astravel;

/// <summary>Closes a button while a transaction of its kind waits, and has it say so.</summary>
public static class PendingGate
{
    /// <summary>Each form tells whether the button is open. Of several types that wait, the first one named is shown.</summary>
    public static bool Gate(this Button button, string caption, params string[] types) =>
        Show(button, caption, Array.Find(types, type => BlockchainManager.IsTransactionPending(type) is not null));

    public static bool Gate(this Button button, string caption, Planet planet, params string[] types) =>
        Show(button, caption, BlockchainManager.PendingType(planet, types));

    public static bool Gate(this Button button, string caption, Corp corp, params string[] types) =>
        Show(button, caption, Array.Find(types, type => BlockchainManager.IsTransactionPending(corp, type)));

    /// <summary>Waits for one type and borrows the waiting text of another.</summary>
    public static bool GateAs(this Button button, string shownType, string caption, Corp corp, string type) =>
        Show(button, caption, BlockchainManager.IsTransactionPending(corp, type) ? shownType : null);

    static bool Show(Button button, string caption, string? waitingType)
    {
        button.text = waitingType is null ? caption : Tx.GetLocalizedTypePending(waitingType);
        return button.SetInteractable(waitingType is null);
    }
}
