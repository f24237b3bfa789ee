namespace Vek.FiatPlugin;

/// <summary>An app store's purchasing service. Products go by their catalogue ids, and are all consumable.</summary>
public interface IStore
{
    /// <summary>Registers the products. The store then reports again every purchase that was never confirmed.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<Product> products);

    /// <param name="payload">Comes back in the receipt, where the store supports that.</param>
    void InitiatePurchase(StoreProduct product, string payload);

    void ConfirmPendingPurchase(StorePurchase purchase, Action onConfirmed);

    void RestoreTransactions(Action<bool> callback);
}
