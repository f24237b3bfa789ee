using Vek.BlockchainPlugin;

namespace Vek;

/// <summary>The client of the blockchain server, which lists the contracts and speaks for chains without a node.</summary>
public sealed partial class VekServer : Component
{
    static Configurator config => Configurator.instance;

    static string abiCacheKey => $"{config.appInfo.name}_abi_{(config.production ? "prod" : "test")}";

    /// <summary>Calls back with the contract list, or null. With the cache on, a list once read is kept for good.</summary>
    public Routine AbiGet(bool cache, Action<SmartContract[]?> callback, bool isQuiet = false)
    {
        if (cache && CachedContracts() is { } kept)
        {
            callback(kept);
            yield break;
        }
        var download = new Download(Url("contract/actual"));
        yield return isQuiet ? download.InBackground() : download;
        var contracts = download.success ? download.responseList.ToClassArray<SmartContract>() : null;
        if (cache && contracts is { Length: > 0 })
        {
            if (Utils.IsPlatform(Platform.Editor))
                Utils.SaveToFile(PluginSettings.ResourcePath(abiCacheKey + ".json"), download.responseText!);
            else
                Preferences.Set(abiCacheKey, download.responseText!);
        }
        callback(contracts);
    }

    /// <summary>Sets the fee limit, or rejects the transaction.</summary>
    public Routine TransactionEstimate(Transaction tx, Action<Result>? callback = null)
    {
        var result =
            new Result().SetError(tx.blockchain is EvmChain ? tx.blockchain.Check(tx) : Wallet.Errors.FeatureDontSupported);
        if (result.error is null)
        {
            var download = new Download(TransactionUrl(tx, "estimate"), tx.executionFormat);
            yield return download;
            result = ResultOf(download, "limit");
        }
        if (result.success)
            tx.SetFee(result.data.GetULong("limit"));
        else
            tx.Reject(result.error);
        callback?.Invoke(result);
    }

    /// <summary>Submits the signed transaction: sets its hash, or rejects it.</summary>
    public Routine TransactionSend(Transaction tx)
    {
        var download = new Download(TransactionUrl(tx, "send"), new() { ["data"] = tx.signed });
        yield return download;
        var result = ResultOf(download, "transactionId");
        if (result.success)
            tx.hash = result.data.GetString("transactionId");
        else
            tx.Reject(result.error);
    }

    /// <summary>Has the server call a contract from its own account. The result's data is the reply as it came.</summary>
    public Routine TransactionSendFromServerAccount(Blockchain blockchain, string method, List<string> parameters,
        Action<Result>? callback = null)
    {
        JsonDict body = new() { ["bcId"] = blockchain.id, ["method"] = method, ["parameters"] = parameters };
        var download = new Download(Url("blockchain/contract/trigger"), body);
        yield return download;
        callback?.Invoke(IsGranted(download) ? new Result().SetSuccess(download.responseDict) : ResultOf(download));
    }

    /// <summary>A background poll: its failure reaches the callback and never the player.</summary>
    public Routine TransactionSetStatus(Transaction tx, Action<Result>? callback = null)
    {
        Utils.Log($"VekServer - TransactionSetStatus: {tx.hash} (age: {(long)tx.age.TotalSeconds} sec)");
        if (tx.blockchain is EvmChain)
        {
            yield return Wait.For(EthereumNodeManager.TransactionSetStatus(tx, callback));
            yield break;
        }
        var download = new Download(TransactionUrl(tx, EscapedHash(tx))).InBackground();
        yield return download;
        var hasStatus = download.responseDict.IsValue(Result.statusKey);
        var result = hasStatus ? ResultOf(download) : new Result().SetError(download.errorMessage);
        var status = result.success ? result.data.GetEnum<Transaction.Status>(Result.statusKey) : default;
        if (tx is { blockchain: NEO, isPending: true } && status == Transaction.Status.SUCCESS)
            yield return Wait.For(TransactionForceSync(tx));
        else if (result.success)
            tx.SetStatus(status);
        callback?.Invoke(result);
    }

    /// <summary>Has the server read the transaction's events now; it is a success once the server has.</summary>
    public Routine TransactionForceSync(Transaction tx)
    {
        Utils.Log("VekServer - TransactionForceSync: " + tx.hash);
        var download =
            new Download(Url($"event/{GetBC(tx.blockchain)}/{EscapedHash(tx)}/sync"), type: Download.Type.POST).InBackground();
        yield return download;
        if (IsGranted(download))
            tx.SetStatus(Transaction.Status.SUCCESS);
    }

    static string GetBC(Blockchain blockchain) => blockchain is EOSIO ? "EOS" : blockchain.name.ToString().ToUpperInvariant();

    static string Url(string path) => $"{config.appInfo.blockchainServer.TrimEnd('/')}/api/{path}";

    static string TransactionUrl(Transaction tx, string last) => Url($"blockchain/{GetBC(tx.blockchain)}/transaction/{last}");

    static string EscapedHash(Transaction tx) => Uri.EscapeDataString(tx.hash ?? "");

    static SmartContract[]? CachedContracts() =>
        ((string?[])[Packed.ReadText(abiCacheKey + ".json"), Preferences.GetString(abiCacheKey)])
        .Where(text => !text.IsEmpty())
        .Select(text => (Json.Deserialize(text) as JsonList).ToClassArray<SmartContract>())
        .FirstOrDefault(contracts => contracts is { Length: > 0 });

    static bool IsGranted(Download download) => download.success && download.responseDict.GetBool(Result.successKey, true);

    /// <summary>The reply as a result that fails, always with a code, unless it holds what was asked for.</summary>
    static Result ResultOf(Download download, string? requiredKey = null)
    {
        var result = download.success ? new Result(download.responseDict) : new Result().SetError(download.errorMessage);
        var isComplete = result.success && (requiredKey is null || !result.data.GetString(requiredKey).IsEmpty());
        return isComplete ? result : result.SetError(result.error ?? Wallet.Errors.Unknown);
    }
}
