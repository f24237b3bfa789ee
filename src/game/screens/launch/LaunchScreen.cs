using Vek;

namespace Zet.Astravel;

/// <summary>The last step of a launch, from a pad or through a gate: terms, upgrade, permit and transaction.</summary>
public abstract partial class LaunchScreen : Screen
{
    protected LaunchScreen() => settings = Settings.Scene();

    /// <summary>The player's present record of the ship.</summary>
    public Spaceship spaceship { get; private set; } = null!;

    static bool hasEnergy => user?.energy > 0;

    public override void Init()
    {
        if (isOpening)
            spaceship = Parameter<Spaceship>("spaceship") ?? spaceship;
        spaceship = user?.spaceships.ElementAtOrDefault(spaceship.number) ?? spaceship;
    }

    public override void OnEnterKey() => launchButton.Activate();

    public abstract void Launch();

    public void Upgrade()
    {
        if (user is not { } player || !hasEnergy)
            return;
        server.ShipUpgrade(spaceship).SetCallback(request =>
        {
            if (request.success)
                server.AccountUpdate(player);
        }).Run();
    }

    /// <summary>Gets the permit and sends the transaction. A refresh on the way changes nothing of what is sent.</summary>
    protected void Send(Flight flight, Action onSent) => server.ShipLaunch(spaceship, flight.fromPlanet).SetCallback(request =>
    {
        if (!request.success)
            return;
        if (request.Permit() is not { } permit || !request.Reply().TryGetDict("spaceship", out var record)
            || record.ToClass<Spaceship>() is not { resources: [{ value: > 0 }, ..] } ship)
        {
            ui.ErrorShow(Download.Errors.corrupted);
            return;
        }
        blockchainManager.TryTransactionSend(flight.ToTransaction(ship, permit), postCallback: error =>
        {
            if (error.IsEmpty())
                onSent();
        });
    }).Run();

    /// <summary>Under a popup it waits: closing that refreshes the screen, which then asks again.</summary>
    protected void ShowShipList() => ui.WhenIdle(() =>
    {
        if (isCurrent)
            ui.ScreenShow(ui.screens.spaceships);
    });
}
