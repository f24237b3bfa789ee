using System.Runtime.CompilerServices;

namespace Tests;

static class UntriedRoutes
{
    /// <summary>
    /// Every journey checks its requests against the routes that the scenarios make fail, so that a route that the game comes
    /// to ask for is not left untried.
    /// </summary>
    [ModuleInitializer]
    internal static void Forbid()
    {
        string[] tried = [.. Scenarios.routes, .. Scenarios.forDevelopers];
        Journey.isTriedUnderFaults = request => Array.Exists(tried, request.IsFor);
    }
}
