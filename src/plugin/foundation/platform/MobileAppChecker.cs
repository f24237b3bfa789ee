namespace Vek;

/// <summary>Tells whether another app is on the device. A desktop has none.</summary>
public static class MobileAppChecker
{
    public static bool CheckIsMobileAppInstalled(string? app) => Device.installedPackages.Contains(app);

    public static void CheckIsMobileAppInstalled(string app, Action<bool>? callback) =>
        callback.Raise(CheckIsMobileAppInstalled(app));

    /// <summary>Answers the "app" of the result's data under "isInstalled".</summary>
    public static Routine CheckIsMobileAppInstalled(Result result)
    {
        result.data?["isInstalled"] = CheckIsMobileAppInstalled(result.data.GetString("app"));
        yield break;
    }
}
