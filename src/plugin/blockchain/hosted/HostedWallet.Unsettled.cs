namespace Vek.BlockchainPlugin;

// Only the service knows the hash of what it signs. So a confirmed transaction is kept on the disk, with the bridge's
// ticket, until the service has told what became of it, and meanwhile no other is sent.
public sealed partial class HostedWallet
{
    const string unsettledError = "hostedUnsettled";
    const double secondsBetweenInquiries = 5;

    static string unsettledKey => "Vek.BlockchainPlugin.HostedWallet.unsettled." + (config.production ? "prod" : "test");

    protected override void OnStart() => Run(SettleUntilKnown());

    static bool KeepUnsettled(Transaction tx, string ticket)
    {
        var record = new JsonDict { ["ticket"] = ticket, ["service"] = settings.connectionUrl, ["tx"] = tx.ToDictionary() };
        if (Preferences.Set(unsettledKey, Json.Serialize(record)))
            return true;
        Preferences.Delete(unsettledKey);
        return false;
    }

    // In this order, so that at no moment the disk knows nothing of the transaction.
    static void Track(Transaction tx)
    {
        tx.SetStatus(Transaction.Status.PENDING);
        Preferences.Delete(unsettledKey);
    }

    // The service may have another address by the next start, and asking the old one for ever would block every send.
    static string TicketOf(JsonDict? kept) => kept.GetString("service", "") is { Length: > 0 } service
        ? kept.GetString("ticket", "").Replace(service, settings.connectionUrl, StringComparison.Ordinal)
        : kept.GetString("ticket", "");

    Routine SettleUntilKnown()
    {
        if (!Preferences.Has(unsettledKey))
            yield break;
        var kept = Json.Deserialize(Preferences.GetString(unsettledKey)) as JsonDict;
        HostedNativeResult? outcome;
        while (true)
        {
            outcome = null;
            api.Settle(settings.identityUrl, TicketOf(kept), result => outcome = result);
            yield return Wait.Until(() => outcome is not null);
            if (outcome!.Error is not (HostedNativeResult.ErrorCode.NetworkError
                or HostedNativeResult.ErrorCode.ReauthorizationRequired))
                break;
            yield return Wait.RealSeconds(secondsBetweenInquiries);
        }
        if (outcome.ToSignAndSendTransactionResult() is { success: true } sent && kept.GetClass<Transaction>("tx") is { } tx)
        {
            tx.hash = sent.data.GetString("transactionHash");
            Track(tx);
        }
        else
        {
            Preferences.Delete(unsettledKey);
        }
    }
}
