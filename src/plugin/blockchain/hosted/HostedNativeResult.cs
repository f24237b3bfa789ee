/*
 * Parses an answer of the hosted wallet bridge and converts it into the Result that each wallet
 * operation returns. The constructor settles Error, ErrorMsg and Payload once, judging the payload
 * by the type of request. The To... methods then pick their field from it, and ConvertError
 * supplies the error when the request failed or the field is missing.
 */
namespace Vek.BlockchainPlugin;

/// <summary>One answer of the bridge. Whatever is not plainly a success is an error.</summary>
public sealed class HostedNativeResult
{
    public enum Type
    {
        Normal = 0,
        Api = 1,
        Connection = 2,
    }

    /// <summary>
    /// The number in the answer is cast to this enum, so the values must match those the bridge
    /// sends. A number not listed here still counts as an error and converts to Unknown.
    /// </summary>
    public enum ErrorCode
    {
        None = 0,
        Cancel = 1,
        Unknown = 2,
        ReauthorizationRequired = 3,
        NetworkError = 4,
    }

    static readonly string[] profileKeys = ["balance", "email", "userId", "username", "firstName", "lastName"];

    /// <summary>The answer of a bridge that lacks the operation.</summary>
    public HostedNativeResult() => ErrorMsg = "not implemented";

    /// <summary>Reads {"error", "errorMsg", "payload"}.</summary>
    public HostedNativeResult(string? answer, Type type)
    {
        var message = Json.Deserialize(answer) as JsonDict;
        // Text that is not a JSON object, or has no numeric "error", ends here with Error still at
        // its initial Unknown.
        if (!int.TryParse(message.GetString("error"), out var code))
            return;
        (Error, ErrorMsg) = ((ErrorCode)code, message.GetString("errorMsg"));
        if (IsError)
            return;
        message.TryGetDict("payload", out var payload);
        // An "error" of 0 only says that the bridge worked, so the payload is judged too: a
        // Connection needs the status "SUCCESS", an Api request needs "success" to be true, and a
        // Normal one needs nothing more.
        var status = payload.GetString("status");
        (Error, ErrorMsg) = type switch
        {
            Type.Connection when status == "ABORTED" => (ErrorCode.Cancel, ""),
            Type.Connection when status != "SUCCESS" => (ErrorCode.Unknown, "status != SUCCESS: status:" + status),
            Type.Api when !payload.GetBool("success") => (ErrorCode.Unknown, null),
            _ => (ErrorCode.None, (string?)null),
        };
        // Null after any error, which lets the methods below treat a failure like a missing field.
        Payload = IsError ? null : payload;
    }

    public ErrorCode Error { get; } = ErrorCode.Unknown;

    public string? ErrorMsg { get; }

    public JsonDict? Payload { get; }

    public bool IsError => Error != ErrorCode.None;

    /// <summary>The error as a string-table key, or a network error's own text.</summary>
    public string ConvertError() => Error switch
    {
        ErrorCode.Cancel => Wallet.Errors.OperationCanceled,
        ErrorCode.ReauthorizationRequired => "ReauthorizationRequired",
        ErrorCode.NetworkError when !ErrorMsg.IsEmpty() => ErrorMsg,
        _ => Wallet.Errors.Unknown,
    };

    /// <summary>
    /// A login that reports no error but leaves no active wallet counts as canceled by the player.
    /// </summary>
    public Result ToLoginResult(JsonDict? activeWallet) => !IsError && activeWallet is null
        ? new Result().SetError(Wallet.Errors.OperationCanceled)
        : WithText("account", activeWallet, "address");

    public Result ToGetInfoResult()
    {
        // A failed request has no payload and lands here as well, hence the two errors. A good
        // answer without a "result" object means that the feature is missing.
        if (!Payload.TryGetDict("result", out var profile))
            return new Result().SetError(IsError ? ConvertError() : Wallet.Errors.FeatureDontSupported);
        return new Result().SetSuccess(profile.Where(entry => profileKeys.Contains(entry.Key)).ToDictionary());
    }

    public Result ToSignMessageResult() => WithText("signature", Payload, "signature");

    public Result ToSignAndSendTransactionResult() => WithText("transactionHash", Payload, "transactionHash");

    /// <summary>
    /// A success without the text, or with an empty one, becomes an error too: Error is None then,
    /// and ConvertError turns that into Unknown.
    /// </summary>
    Result WithText(string key, JsonDict? source, string sourceKey) =>
        !IsError && source.TryGetString(sourceKey, out var text) && text != ""
            ? new Result().SetSuccess(new() { [key] = text })
            : new Result().SetError(ConvertError());
}
