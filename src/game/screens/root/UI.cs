using Vek.BlockchainPlugin;
using Vek.ExternalParametersPlugin;

namespace Zet.Astravel;

/// <summary>The game's root of the interface. It turns the events of the plugins and the model into something to see.</summary>
public sealed partial class UI : Zet.UI
{
    public UI()
    {
        screens = new(this);
        popups = new(this);
        screensWithoutBlur = [screens.galaxy, screens.planetLaunchChoose, screens.planet];
        notifications = notices.Add(new Notifications());
        tutorial = canvas.Add(new Tutorial());
        overScreens.AddRange([tutorial, notifications]);
    }

    public Screens screens { get; }

    public Popups popups { get; }

    public Notifications notifications { get; }

    public Tutorial tutorial { get; }

    public Events events { get; } = new();

    /// <summary>The screens under which the universe keeps running.</summary>
    public IReadOnlyList<Screen> screensWithoutBlur { get; }

    static User? user => Astravel.Core.user;

    public override void Init()
    {
        base.Init();
        notifications.Setup();
        tutorial.Setup();
        FollowRequests();
        FollowWallets();
        FollowPayments();
        ExternalParameters.onGetReferrer += referrer => User.referrerLocal = referrer;
        ExternalParameters.onGetParameters += ReceiveLink;
        events.onStart += ParseInitParams;
        Account.onUpdated += _ => ScreenRefresh();
        // A transaction that fails reloads no account, and the buttons that waited for it must open again all the same.
        Transaction.onStatusUpdated += tx =>
        {
            if (tx is { isWating: false, status: not Transaction.Status.SUCCESS_SYNCED })
                ScreenRefresh();
        };
        App.onFocus += isFocused =>
        {
            if (isFocused && !isStarting)
                events.onStart.Raise();
        };
    }

    /// <summary>Opens the game, once the overview has been loaded.</summary>
    public void Show() => WhenIdle(() =>
    {
        splash.Hide();
        universe.GalaxyZoom(animate: true);
        ScreenShow(screens.galaxy, callback: () =>
        {
            ReleaseErrors();
            events.onStart.Raise();
        });
    });

    /// <summary>Has the screen on top show the model as it is now.</summary>
    public void ScreenRefresh() => WhenIdle(() => current?.Init());

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (isLinkDue)
            ParseInitParams();
    }

    public sealed class Events
    {
        /// <summary>The game has opened, its window has got the focus back, or the player has signed out.</summary>
        public Action? onStart;
    }
}
