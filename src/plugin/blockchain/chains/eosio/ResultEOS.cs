/*
 * Turns the error of an EOSIO reply into one the plugin knows, as soon as the reply is
 * constructed. MapError first reads "raw_error" as JSON, where ReadDetails and Search collect the
 * message and the numeric code from any depth. A code in the chain's range goes to ChainError, and
 * everything else is matched against known phrases. A reply with neither an error nor a
 * "raw_error" is left alone.
 */
using System.Globalization;

namespace Vek.BlockchainPlugin;

/// <summary>A reply of an EOSIO wallet or node, with its error turned into one of <see cref="Wallet.Errors"/>.</summary>
public sealed class ResultEOS : Result
{
    const int firstChainErrorCode = 3_000_001;

    /// <summary>
    /// Matched in this order by case-sensitive search, and the first phrase contained in the error
    /// decides.
    /// </summary>
    static readonly (string phrase, string code)[] codesByPhrase =
    [
        ("user rejected", Wallet.Errors.OperationCanceled),
        ("user did not allow", Wallet.Errors.OperationCanceled),
        ("scatter locked", Wallet.Errors.WalletLocked),
        ("socket not available", Wallet.Errors.WalletLocked),
        ("no connection", Wallet.Errors.WalletLocked),
        ("unable to connect", Wallet.Errors.WalletLocked),
        ("unable to read data", Wallet.Errors.WalletLocked),
        ("object reference not set to an instance", Wallet.Errors.NotLoggedIn),
        ("internal service error", Wallet.Errors.TransactionWillFail),
    ];

    public ResultEOS(string reply) : base(reply) => MapError();

    public ResultEOS(JsonDict reply) : base(reply) => MapError();

    void MapError()
    {
        var raw = data.GetString("raw_error", "");
        if (error.IsEmpty() && raw == "")
            return;
        // ReadDetails runs inside this condition and has already replaced the error with the
        // lower-case message, even when the code is too small and control falls through to the
        // phrases.
        if (raw.TrimStart().StartsWith('{') && Json.Deserialize(raw) is JsonDict details
            && ReadDetails(details) is >= firstChainErrorCode and var code)
        {
            // A chain code without a mapping keeps the message that ReadDetails took.
            error = ChainError(code, raw) ?? error;
            return;
        }
        // When no phrase fits, Find returns a default tuple whose code is null, and the error
        // stays as it was.
        error = error.IsEmpty()
            ? Wallet.Errors.Unknown
            : Array.Find(codesByPhrase, known => error.Contains(known.phrase)).code ?? error;
    }

    /// <summary>Copies the details into the data, takes the message as the error, and returns the numeric code.</summary>
    int ReadDetails(JsonDict details)
    {
        Dictionary<string, string> found = new() { ["error"] = "", ["message"] = "", ["code"] = "", ["what"] = "" };
        Search(details, found);
        if ((found["message"] != "" ? found["message"] : found["error"]) is { Length: > 0 } message)
            error = message.ToLowerInvariant();
        data ??= [];
        foreach (var (key, text) in found)
            data[key] = text;
        // A missing or non-numeric code becomes 0, which is below the chain's range.
        return int.TryParse(found["code"], CultureInfo.InvariantCulture, out var code) ? code : 0;
    }

    /// <summary>Keeps the longest text under each wanted key, at any depth.</summary>
    static void Search(JsonDict entries, Dictionary<string, string> found)
    {
        // Nested replies repeat keys, and the longer text wins: an outer code "500" gives way to
        // an inner "3050003". Of two equally long texts the first stays.
        foreach (var (key, value) in entries)
        {
            var wanted = key.ToLowerInvariant();
            if (value is JsonDict inner)
                Search(inner, found);
            else if (value is JsonList list)
                list.OfType<JsonDict>().ToList().ForEach(item => Search(item, found));
            else if (found.TryGetValue(wanted, out var best) && entries.GetString(key, "") is var text
                && text.Length > best.Length)
                found[wanted] = text;
        }
    }

    /// <summary>
    /// Code 3050003 covers many failed assertions, so the raw text has to tell them apart. Null
    /// means that there is no mapping.
    /// </summary>
    static string? ChainError(int code, string raw) => code switch
    {
        3040005 => Wallet.Errors.TransactionExpired,
        3050003 when raw.Contains("overdrawn balance") => Wallet.Errors.TransactionNotEnoughTokens,
        3050003 when raw.Contains("account does not exist") => "Account does not exist",
        3080001 => Wallet.Errors.TransactionExceededRAM,
        3080002 => Wallet.Errors.TransactionExceededNET,
        3080004 => Wallet.Errors.TransactionExceededCPU,
        _ => null,
    };
}
