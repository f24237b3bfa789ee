namespace Vek.FiatPlugin;

public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }

/// <summary>The member texts are keys of the string table.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>What a store tells the game.</summary>
public interface IStoreListener
{
    void OnInitialized(IReadOnlyList<StoreProduct> products);

    void OnInitializeFailed(InitializationFailureReason reason);

    /// <summary>The money is taken. The same purchase may be reported any number of times until it is confirmed.</summary>
    void ProcessPurchase(StorePurchase purchase);

    /// <summary>Somebody else has to approve the purchase, which may take days.</summary>
    void OnPurchaseDeferred(string productId);

    void OnPurchaseFailed(string productId, PurchaseFailureReason reason, string? storeErrorCode);
}
