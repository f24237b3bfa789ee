using Sandbox;

namespace Tests;

/// <summary>Ends the game at the worst moment.</summary>
public static class Kills
{
    /// <summary>
    /// Acts, and kills the game once a request to the route (part of a path, or a node's method) has been dealt with
    /// by the sandbox, before the game has seen the reply.
    /// </summary>
    public static void KillOnceSent(this TestApp app, SandboxHost sandbox, string route, Action act, string launchUrl = "")
    {
        var before = sandbox.requests.Count();
        act();
        app.Until(() =>
        {
            app.AwaitReplies();
            return sandbox.requests.Skip(before).Any(request => request.path.Contains(route) || request.text.Contains(route));
        }, what: $"a request to {route}");
        app.Kill(launchUrl);
    }
}
