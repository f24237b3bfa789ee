/*
 * Sends a transaction through the hosted wallet service and builds the request for it.
 * TransactionSignAndSend runs the checks, lets Execute connect to the service, and then tracks or
 * rejects the transaction by what is in tx.error, the field through which all these steps report
 * failure. Execute also installs the handler that stores the service's ticket on the disk, so that
 * a transaction with an unclear outcome can be settled later. ExecutionBody makes the JSON, with a
 * detour for NEO.
 */
namespace Vek.BlockchainPlugin;

public sealed partial class HostedWallet
{
    const string gasAssetId = "602c79718b16e442de58778e148d0b1084e3b2dffd5de6b7b16cee7969282de7";

    public override Routine TransactionSignAndSend(Transaction tx)
    {
        Utils.Log("Blockchain - SignAndSendTransaction: " + tx);
        RaiseTxOpened(tx);
        // The first failure wins and the later checks are not evaluated. While an earlier
        // transaction is unsettled, no new one starts.
        tx.error = Check(tx.blockchain)?.error ?? CheckCall(tx) ?? (Preferences.Has(unsettledKey) ? unsettledError : null);
        if (tx.error is null)
            yield return Wait.For(Exclusively(Execute(tx)));
        // Tested again because Execute may have set the error. Track also deletes the stored
        // ticket record, which is no longer needed once the hash is known.
        if (tx.error is null)
            Track(tx);
        else
            tx.Reject(tx.error);
        RaiseTxClosed(tx);
    }

    public override Routine TransactionSetStatus(Transaction tx, Action<Result>? callback = null) =>
        Configurator.VekServer.TransactionSetStatus(tx, callback);

    public override Routine TransactionEstimate(Transaction tx) => Configurator.VekServer.TransactionEstimate(tx);

    /// <summary>
    /// Guarantees the function that Execute and ExecutionBody use without a null test. Surplus
    /// values are refused here, before GetInputs would pair them with an empty type.
    /// </summary>
    static string? CheckCall(Transaction tx) =>
        tx.function is null || tx.content.Count > tx.function.inputTypes.Count ? Errors.CallInvalid : tx.blockchain.Check(tx);

    static JsonDict ExecutionBody(Transaction tx, string? walletId)
    {
        var chain = tx.blockchain;
        var inputs = tx.function!.GetInputs(chain.GetInputValues(tx));
        JsonDict body = new()
        {
            ["type"] = "CONTRACT_EXECUTION",
            ["secretType"] = SecretType(chain),
            ["to"] = tx.to,
            ["functionName"] = tx.function.name,
            ["inputs"] = inputs,
            ["value"] = chain.CurrencyToTxFormat(tx.money),
        };
        if (chain is Ethereum { network: { id: "4", nodeUrl: var nodeUrl } })
            body["network"] = new JsonDict { ["name"] = "Rinkeby", ["nodeUrl"] = nodeUrl?.ToString(), ["chainId"] = null };

        // Holds only what was set: a fee limit of 0 or a fee price of 0 is left out of the
        // request.
        JsonDict fields = [];
        if (chain is EvmChain && tx.feeLimit != 0)
            fields["gasLimit"] = tx.feeLimit;
        if (chain is EvmChain && tx.feePrice > 0)
            fields["gasPrice"] = chain.CurrencyToTxFormat(tx.feePrice);
        if (chain is NEO)
            AdaptToNeo(tx, body, fields, inputs);
        if (fields.Count > 0)
            body["chainSpecificFields"] = fields;
        body["walletId"] = walletId;
        return body;
    }

    /// <summary>On NEO coins travel as outputs beside the call, not as its value.</summary>
    static void AdaptToNeo(Transaction tx, JsonDict body, JsonDict fields, List<JsonDict> inputs)
    {
        fields["networkFee"] = 0;
        // These are the same objects that the body holds under "inputs", so changing the type here
        // changes the request.
        foreach (var input in inputs.Where(input => input.GetString("type") == "ByteArray"))
            input["type"] = "Address";
        if (tx.money <= 0)
            return;
        // The amount moves from "value" to the outputs and must not stay in both. For a plain
        // transfer the call itself is then addressed to the sender.
        fields["outputs"] = NeoOutputs(tx);
        body["value"] = 0;
        if (tx.isMoneyTransfer)
            body["to"] = tx.from;
    }

    static JsonList NeoOutputs(Transaction tx)
    {
        // Without both a seller and a fee in the payload, the whole amount goes to the target.
        if (!tx.payload.TryGetString("seller", out var seller) || !tx.payload.TryGetDecimal("fee", out var fee))
            return [Output(tx.to, tx.money)];
        var currency = tx.blockchain.currency;
        var total = currency.ToMin(tx.money);
        // The fee is a fraction, and the seller gets whatever the cut leaves, so both outputs add
        // up to the total despite rounding. With a total of 1050 units and a fee of 0.05, the cut
        // is 1050 / 100 * 5 = 50 and the seller gets 1000.
        var cut = total / 100 * (BigInteger)(fee * 100);
        return [Output(tx.to, currency.FromMin(cut)), Output(seller, currency.FromMin(total - cut))];

        static JsonDict Output(string? to, decimal amount) =>
            new() { ["to"] = to, ["amount"] = amount, ["assetId"] = gasAssetId };
    }

    Routine Execute(Transaction tx)
    {
        var walletId = loginedAccounts[tx.blockchain].id;
        // Only a function that corrects fee limits needs the estimate first. If the estimate
        // fails, the routine stops before anything is sent.
        if (tx.function!.feeModifier is not null && tx.blockchain is EvmChain)
            yield return Wait.For(TransactionEstimate(tx));
        if (tx.error is not null)
            yield break;
        // Set before connecting, since the bridge asks during the request. If the record cannot be
        // stored, KeepUnsettled returns false and the transaction is held back.
        api.keepTicket = ticket => KeepUnsettled(tx, ticket);
        yield return Wait.For(Connect("/transaction/execute", ExecutionBody(tx, walletId)));
        var result = answer.ToSignAndSendTransactionResult();
        if (result.success)
        {
            tx.hash = result.data.GetString("transactionHash");
            yield break;
        }
        (tx.error, tx.errorData) = (result.error, []);
        // An error here does not prove that nothing was sent. If a ticket was stored, this asks
        // the service until the outcome is known; without one it ends at once.
        Run(SettleUntilKnown());
    }
}
