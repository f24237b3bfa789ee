using Desktop;
using Nethereum.Signer;
using Sandbox;
using Vek;
using Zet.Astravel;

namespace Tests;

/// <summary>The model without any screen, with a small sandbox behind it and its overview loaded.</summary>
public sealed class SandboxedApp : ModelApp
{
    public SandboxedApp()
    {
        sandbox = SandboxHost.Start(new() { clock = time, planetCount = 30, recordRequests = true });
        AppSettings.Load(sandbox.GameSettings().ToJsonString(), GameAssemblies.all);
        Boot();
        Download.onError += popups.Add;
        Assert.True(LoadOverview());
    }

    public SandboxHost sandbox { get; }

    /// <summary>The errors that the player would have been shown.</summary>
    public List<string> popups { get; } = [];

    /// <summary>Loads the overview, and the corporations that it names.</summary>
    public bool LoadOverview()
    {
        var isLoaded = false;
        Finish(Core.server.GalaxyUpdate(result => isLoaded = result));
        Advance(0.5);
        return isLoaded;
    }

    public User SignIn(TestAccount account)
    {
        User.Address = account.address;
        var consent = sandbox.Read(world => world.Get<Logins>().consentText);
        User.Sign = new EthereumMessageSigner().EncodeUTF8AndSign(consent, new(account.privateKey));
        Core.user = new() { address = account.address };
        Refresh(Core.user);
        return Core.user;
    }

    public void Refresh(Account account)
    {
        var isDone = false;
        Core.server.AccountUpdate(account, () => isDone = true);
        Until(() => isDone);
    }

    public Download Send(Download download)
    {
        Finish(download.Send());
        return download;
    }

    /// <summary>The requests to a path that arrive while something is done.</summary>
    public List<Incoming> Sent(string path, Action action)
    {
        var before = sandbox.requests.Count;
        action();
        return [.. sandbox.requests.Skip(before).Where(request => request.path.Contains(path))];
    }

    public override void Dispose()
    {
        base.Dispose();
        sandbox.Dispose();
    }
}
