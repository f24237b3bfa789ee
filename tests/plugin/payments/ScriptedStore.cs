/*
 * Lets a test play the store by hand: Initialize offers the products and replays unconfirmed
 * purchases, and later calls are just recorded. Flags that Initialize reads must be set through
 * the prepare callback of PaymentsApp.
 */
using Vek;
using Vek.FiatPlugin;

namespace Tests;

/// <summary>A store that starts at once and then only records; the test reports its purchases.</summary>
sealed class ScriptedStore : Component, IStore
{
    public bool isSilent;
    public bool losesConfirmations;
    public bool throwsOnPurchase;
    public StorePurchase[] unconfirmed = [];

    public List<string> payloads { get; } = [];

    public List<string> confirmed { get; } = [];

    public void Initialize(IStoreListener listener, IReadOnlyList<Product> products)
    {
        if (isSilent)
            return;
        listener.OnInitialized([.. products.Select(product => new StoreProduct(product.id, isAvailable: true))]);
        Array.ForEach(unconfirmed, listener.ProcessPurchase);
    }

    public void InitiatePurchase(StoreProduct product, string payload)
    {
        // Throws before recording, so payloads lists just the purchases that got through.
        if (throwsOnPurchase)
            throw new InvalidOperationException("The store fell over");
        payloads.Add(payload);
    }

    public void ConfirmPendingPurchase(StorePurchase purchase, Action onConfirmed)
    {
        // Without the callback the plugin does not learn of a confirmation.
        if (losesConfirmations)
            return;
        confirmed.Add(purchase.transactionId);
        onConfirmed();
    }

    public void RestoreTransactions(Action<bool> callback) => callback(true);
}
