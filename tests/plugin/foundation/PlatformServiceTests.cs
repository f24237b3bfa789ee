/*
 * Checks the services that join the game to its platform: link parameters, mail drafts, text
 * helpers, store addresses, the social client and the lookup of installed apps. TestApp plays the
 * host and records opened links and log entries, while Device, App and AndroidBridge hold static
 * state that a test sets before the code under test reads it. Components such as
 * ExternalParameters and FacebookManager are put in a scene and need a frame before their effects
 * are checked.
 */
using Vek;
using Vek.ExternalParametersPlugin;

namespace Tests;

public sealed class PlatformServiceTests : IDisposable
{
    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// 12 becomes a number, and so does 3000000000, which is beyond int, while 1e5 stays text. A
    /// name without "=" is dropped. Names that differ only in case are joined, so a=1&amp;A=2 gives
    /// the text "1,2". Only the first "=" splits a pair, "+" is a space, and "&amp;amp;" counts as
    /// "&amp;".
    /// </summary>
    [Theory]
    [InlineData("?planet=12&galaxy=Andromeda", """{"planet":12,"galaxy":"Andromeda"}""")]
    [InlineData("a=3000000000&b=1e5&c=&d&e=0.5", """{"a":3000000000,"b":"1e5","c":"","e":0.5}""")]
    [InlineData("a=1&A=2", """{"a":"1,2"}""")]
    [InlineData("q=a+b%20%D1%8F=&amp;r=1", """{"q":"a b \u044f=","r":1}""")]
    public void AQueryBecomesTypedValues(string query, string expected)
    {
        using var region = new CommaRegion();
        Assert.Equal(expected, Json.Serialize(ExternalParameters.ParseQuery(query)));
    }

    [Fact]
    public void TheLaunchLinkAndLaterLinksAreAnnounced()
    {
        // The launch link is announced when the component starts, so both handlers are added
        // before it is created. When a link has both names, ref wins over referrer.
        app.RestartEngine("astravel://open?referrer=b&ref=a");
        List<string> heard = [];
        ExternalParameters.onGetParameters += parameters => heard.Add(parameters.ToDebugString());
        ExternalParameters.onGetReferrer += heard.Add;
        Scene.Create(new ExternalParameters());
        app.Frame();
        foreach (var link in new[] { "astravel://open?REF=c&planet=7", "astravel://open?nothing", "planet=8" })
            App.ReceiveDeepLink(link);

        // The later link with REF=c announces its parameters but neither changes nor repeats the
        // referrer. The links "?nothing" and "planet=8" yield no parameters, so they leave the
        // earlier ones in place.
        Assert.Equal(["referrer=b, ref=a", "a", "REF=c, planet=7"], heard);
        Assert.Equal((7, "a"), (ExternalParameters.parameters?["planet"], ExternalParameters.referrer));
    }

    [Fact]
    public void AMailDraftIsEscapedAndKeptOutOfTheLog()
    {
        // The "&" in the body must become %26; left as it is, it would end the body and start a
        // separate cc field.
        Utils.SendEmail("help@example.com", "a b+c", "private&cc=x");
        Assert.Equal(
            "mailto:help@example.com?subject=a%20b%2Bc&body=private%26cc%3Dx", Assert.Single(app.host.openedLinks).AbsoluteUri);
        Assert.DoesNotContain(app.log, entry => entry.text.Contains("help@") || entry.text.Contains("private"));
    }

    [Fact]
    public void TextHelpersTakeShortAndOddInput()
    {
        // CutMiddle(3) keeps three characters at both ends, so "abcd" is too short to cut and is
        // returned whole. The mail check wants a single "@" with a dot somewhere after it, and
        // accepts "a@b." too.
        Assert.Equal(["abc...hij", "abcd"], ["abcdefghij".CutMiddle(3), "abcd".CutMiddle(3)]);
        Assert.Equal(["a@b.c", "a@b."], new[] { "a@b.c", "a@b.", "a.b@c", "a@b@c.d", "", null }.Where(Utils.IsValidEmail));
    }

    [Fact]
    public void AddressesFollowTheEnvironmentAndTheStoreIds()
    {
        var info = Configurator.instance.appInfo;
        (info.blockchainServerTest, info.blockchainServerProd, info.defaultMobileRedirectUrl) = ("test", "prod", "home");
        // The addresses are worked out at each read, so the same info object answers differently
        // once production and the package name are set. Without a package name, the default
        // redirect address is used.
        Assert.Equal(("test", "home"), (info.blockchainServer, info.androidUrl));
        (Configurator.instance.production, info.androidPackageName) = (true, "a.b");
        Assert.Equal(("prod", "market://details?id=a.b"), (info.blockchainServer, info.androidUrl));
    }

    /// <summary>
    /// The first activate follows the completed init and the second the return of focus. Only
    /// Android also asks for the deferred link, and the editor stops after init.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Desktop, "init activate activate")]
    [InlineData(RuntimePlatform.Android, "init activate link activate")]
    [InlineData(RuntimePlatform.Editor, "init")]
    public void TheSocialClientStartsOnceAndHearsOfEachReturn(RuntimePlatform platform, string calls)
    {
        Device.platform = platform;
        var sdk = new RecordingSdk();
        var manager = Scene.Create(new FacebookManager(sdk));
        var phoneOnly = manager.node.Add(new Node()).Attach(new PlatformVisible(RuntimePlatform.Android));
        app.Frame();
        App.SetFocused(false);
        App.SetFocused(true);
        Assert.Equal(calls, string.Join(' ', sdk.calls));
        Assert.Equal(platform == RuntimePlatform.Android, phoneOnly.node.active);
    }

    [Theory]
    [InlineData("a.wallet", true)]
    [InlineData("a.other", false)]
    public void FindsInstalledApps(string name, bool isInstalled)
    {
        // No Android activity has been set yet, so this overload answers false even for a name
        // that is in the list below.
        Assert.False(MobileAppChecker.CheckIsMobileAppInstalled(name));
        string[] names = ["a.game", "a.wallet"];
        // Imitates a Java list: "size" gives the count, and any other call is taken as a lookup by
        // index that returns an object with a packageName.
        var packages = new FakeAndroidObject((method, arguments) =>
            method == "size" ? names.Length : FakeAndroidObject.With("packageName", names[(int)arguments[0]!]));
        var manager = FakeAndroidObject.With("getInstalledPackages", packages);
        AndroidBridge.currentActivity = () => FakeAndroidObject.With("getPackageManager", manager);
        // The same Result carries the app name in and the answer out, under "isInstalled".
        var result = new Result().SetSuccess(new() { ["app"] = name });
        app.Finish(MobileAppChecker.CheckIsMobileAppInstalled(result));
        Assert.Equal(isInstalled, result.data?["isInstalled"]);
    }

    sealed class RecordingSdk : ISocialSdk
    {
        public List<string> calls { get; } = [];

        public string appId => "1";

        public bool isInitialized => calls.Contains("init");

        public void Init(Action onComplete)
        {
            // Recorded before onComplete runs, because isInitialized is derived from this list and
            // must already be true inside the callback.
            calls.Add("init");
            onComplete();
        }

        public void ActivateApp() => calls.Add("activate");

        public void FetchDeferredAppLink(Action<string?> callback) => calls.Add("link");
    }
}
