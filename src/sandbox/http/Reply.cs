using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sandbox;

/// <summary>An answer with its own type, status or headers. A route that returns any other object answers it as JSON.</summary>
public sealed record Reply(byte[] bytes, string contentType, int status = 200)
{
    static readonly JsonSerializerOptions format = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public Dictionary<string, string> headers { get; } = [];

    /// <summary>What a route returned, as a reply.</summary>
    public static Reply Of(object result) => result as Reply ?? Json(result);

    public static Reply Json(object value, int status = 200) => Text(ToJson(value), "application/json", status);

    public static Reply Text(string text, string contentType, int status = 200) =>
        new(Encoding.UTF8.GetBytes(text), contentType + "; charset=utf-8", status);

    public static Reply Error(string message, int status) => Json(new { message }, status);

    /// <summary>JSON as it goes on the wire: fields that are null are left out.</summary>
    public static string ToJson(object value) => JsonSerializer.Serialize(value, format);
}
