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
        if (Preferences.Set(unsettledKey, Json.Serialize(new JsonDict { ["ticket"] = ticket, ["tx"] = tx.ToDictionary() })))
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

    Routine SettleUntilKnown()
    {
        if (!Preferences.Has(unsettledKey))
            yield break;
        var kept = Json.Deserialize(Preferences.GetString(unsettledKey)) as JsonDict;
        HostedNativeResult? outcome;
        while (true)
        {
            outcome = null;
            api.Settle(settings.identityUrl, kept.GetString("ticket", ""), result => outcome = result);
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
