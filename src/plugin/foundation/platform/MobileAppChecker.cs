/*
 * The installed packages are listed through Android's package manager and their names compared
 * with the one asked for. The overloads with a callback and with a result both rest on the plain
 * check.
 */
namespace Vek;

/// <summary>Tells whether another app is on the device. A desktop has none.</summary>
public static class MobileAppChecker
{
    public static bool CheckIsMobileAppInstalled(string? app)
    {
        // Without a bridge or a current activity the answer is false.
        using var activity = AndroidBridge.currentActivity?.Invoke();
        if (activity is null)
            return false;
        using var manager = activity.Call<IAndroidObject>("getPackageManager");
        using var packages = manager.Call<IAndroidObject>("getInstalledPackages", 0);
        return Enumerable.Range(0, packages.Call<int>("size")).Any(index =>
        {
            // Each package object is released before the next is fetched, and the search stops at
            // the first match.
            using var package = packages.Call<IAndroidObject>("get", index);
            return package.Get<string>("packageName") == app;
        });
    }

    public static void CheckIsMobileAppInstalled(string app, Action<bool>? callback) =>
        callback.Raise(CheckIsMobileAppInstalled(app));

    /// <summary>Answers the "app" of the result's data under "isInstalled".</summary>
    public static Routine CheckIsMobileAppInstalled(Result result)
    {
        // With null data the whole assignment is skipped, the check included.
        result.data?["isInstalled"] = CheckIsMobileAppInstalled(result.data.GetString("app"));
        yield break;
    }
}
