using System.Globalization;
using System.Text;

namespace Vek.BlockchainPlugin;

/// <summary>One JSON-RPC call. Unlike a download, it raises no event and never logs its address, which holds a secret.</summary>
sealed class NodeRequest(Blockchain.Network network, string method, params object?[] parameters)
{
    public object? result { get; private set; }

    /// <summary>The node's own message, or "ConnectionError" when it gave no readable answer.</summary>
    public string? error { get; private set; }

    /// <summary>Where the error came from, in technical terms.</summary>
    public string? rawError { get; private set; }

    /// <summary>False when nothing says whether the node acted on the request.</summary>
    public bool isAnswered { get; private set; }

    /// <summary>The result as a number, if it is one.</summary>
    public BigInteger? quantity => ReadQuantity(result);

    public ulong? count => ReadCount(result);

    /// <summary>The error to report when the result is not what was asked for.</summary>
    public string failure => error ?? Wallet.Errors.ConnectionError;

    public Wait Send() => Wait.For(Exchange());

    /// <summary>Being offline is no error of the program's, so a poll without an answer only warns.</summary>
    public void LogPollFailure(string poll)
    {
        Action<string> log = isAnswered ? Utils.LogError : Utils.LogWarning;
        log($"{poll} - Error: {failure}");
    }

    public static string Quantity(BigInteger value) =>
        value.IsZero ? "0x0" : "0x" + value.ToString("x", CultureInfo.InvariantCulture).TrimStart('0');

    // The leading zero keeps a high first digit from being read as a sign.
    public static BigInteger? ReadQuantity(object? value) =>
        value is string { Length: > 2 and <= 66 } text && text.StartsWith("0x", StringComparison.Ordinal)
        && BigInteger.TryParse("0" + text[2..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    public static ulong? ReadCount(object? value) =>
        ReadQuantity(value) is { } number && number <= ulong.MaxValue ? (ulong)number : null;

    Routine Exchange()
    {
        JsonDict call = new() { ["jsonrpc"] = "2.0", ["id"] = 1, ["method"] = method, ["params"] = parameters.ToList() };
        var request = new HttpRequest(network.nodeUrl?.AbsoluteUri ?? "", "POST", Encoding.UTF8.GetBytes(Json.Serialize(call)));
        request.headers["Content-Type"] = "application/json";
        yield return request.Send();

        var reply = request.replyText.TrimStart().StartsWith('{') ? Json.Deserialize(request.replyText) as JsonDict : null;
        if (reply.TryGetDict("error", out var refusal))
        {
            isAnswered = true;
            error = refusal.GetString("message", "") is { Length: > 0 } message ? message : Wallet.Errors.Unknown;
            rawError = Json.Serialize(refusal);
        }
        else if (request.error is null && reply?.TryGetValue("result", out var value) == true)
        {
            isAnswered = true;
            result = value;
        }
        else
        {
            error = Wallet.Errors.ConnectionError;
            rawError = request.error ?? "Unreadable reply";
        }
    }
}
