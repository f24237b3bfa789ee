using System.Diagnostics.CodeAnalysis;

namespace Sandbox;

/// <summary>A broken rule. It undoes the request's changes and becomes a 4xx reply, a node error or a reverted call.</summary>
public sealed class Refusal(string message, int status = 400) : Exception(message)
{
    public int status { get; } = status;

    public static Refusal NotFound(string message) => new(message, 404);

    public static void Unless([DoesNotReturnIf(false)] bool condition, string message, int status = 400)
    {
        if (!condition)
            throw new Refusal(message, status);
    }
}
