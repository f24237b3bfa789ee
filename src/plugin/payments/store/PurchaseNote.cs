namespace Vek.FiatPlugin;

/// <summary>
/// Who a store purchase is for, from before it is paid until the store has confirmed it. Unlike the order, the note outlives
/// a refusal by the server and a sign-out. It belongs to the player who opened the checkout, who is its payer: the shop
/// pays to the signed-in player's own account.
/// </summary>
sealed class PurchaseNote : IDictionarizable<PurchaseNote>
{
    public const string preferenceKey = "Vek.Fiat.purchases";

    public string productId = "";
    public Order.Payer payer = new();

    /// <summary>Null until the payment has been announced.</summary>
    public string? transactionId;

    /// <summary>The server has taken the receipt; only the store's confirmation is missing.</summary>
    public bool isAccepted;

    /// <summary>Support has been written to about a refusal of the receipt.</summary>
    public bool isSupportWritten;

    public bool IsOf(string? account) => !account.IsEmpty() && account.IsEqualIgnoreCase(payer.account);

    public static List<PurchaseNote> Load() =>
        Json.Deserialize(Preferences.GetString(preferenceKey, "[]")).ToClassList<PurchaseNote>() ?? [];

    public static void Save(List<PurchaseNote> notes) => Preferences.Set(preferenceKey, Json.Serialize(notes.ToObjectList()));

    public JsonDict ToDictionary() => new()
    {
        ["productId"] = productId,
        ["payer"] = payer.ToDictionary(),
        ["transactionId"] = transactionId,
        ["accepted"] = isAccepted,
        ["supportWritten"] = isSupportWritten,
    };

    public PurchaseNote FromDictionary(JsonDict data)
    {
        productId = data.GetString("productId", "");
        payer = data.GetClass<Order.Payer>("payer") ?? new();
        (transactionId, isAccepted) = (data.GetString("transactionId"), data.GetBool("accepted"));
        isSupportWritten = data.GetBool("supportWritten");
        return this;
    }
}
