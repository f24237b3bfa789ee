namespace Vek;

/// <summary>The outcome of a long operation. A failure is an error code, which doubles as a key of the string table.</summary>
public class Result
{
    public const string successKey = "success";
    public const string statusKey = "status";
    public const string dataKey = "data";
    public const string resultKey = "result";
    public const string errorKey = "error";
    public const string rawErrorKey = "raw_error";

    public bool success;
    public JsonDict? data;
    public string? error;

    /// <summary>A failure without an error code.</summary>
    public Result() { }

    /// <summary>Reads a service's reply envelope and takes the keys that it understands out of the dictionary.</summary>
    public Result(JsonDict? reply)
    {
        if (reply is null)
            return;
        if (Utils.logging)
            Utils.LogDebug(Redacted.Json(reply));
        success = Take(reply, successKey) is { } flag
            ? Utils.ToBool(flag)
            : !reply.IsValue(errorKey) && !reply.IsValue(rawErrorKey);
        ReadError(reply);
        ReadData(reply);
    }

    public Result(string? replyText) : this(Json.Deserialize(replyText) as JsonDict) { }

    /// <summary>The text that was set, else the string table's text of the error, else null.</summary>
    public string? errorLocalized
    {
        get => !field.IsEmpty() ? field : Localization.IsKey(error) ? Localization.Get(error) : null;
        set;
    }

    public Result SetError(string? code)
    {
        error = code;
        success = false;
        return this;
    }

    public Result SetSuccess(JsonDict? payload = null)
    {
        data = payload ?? [];
        success = true;
        return this;
    }

    static object? Take(JsonDict reply, string key) => reply.IsValue(key) && reply.Remove(key, out var value) ? value : null;

    void ReadError(JsonDict reply)
    {
        if (Take(reply, errorKey) is { } reported)
            error = (reported as JsonDict).GetString(statusKey) == "ABORTED" ? "OperationCanceled" : Utils.ToText(reported);
        if (reply.GetString(rawErrorKey, "").Contains("System.Net.WebException"))
        {
            error = "ConnectionError";
            reply.Remove(rawErrorKey);
        }
    }

    void ReadData(JsonDict reply)
    {
        data = Take(reply, dataKey) as JsonDict;
        if (data.IsValue(resultKey))
            data = data[resultKey] as JsonDict;
        foreach (var (key, value) in reply)
            (data ??= []).TryAdd(key, value);
    }
}
