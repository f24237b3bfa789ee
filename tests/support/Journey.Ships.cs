using Sandbox;
using Zet.Astravel;

namespace Tests;

// Steps from the ship list to a launch.
public partial class Journey
{
    /// <summary>From the galaxy or the ship list to the map of launch pads.</summary>
    public ScreenPlanetLaunchChoose BeginLaunch(int shipNumber)
    {
        if (ui.screens.galaxy.isCurrent)
            Click("navigationShips");
        Click(WaitForScreen(ui.screens.spaceships).spaceshipViews[shipNumber].buildButton);
        return WaitForScreen(ui.screens.planetLaunchChoose);
    }

    /// <summary>On the map of launch pads: the sector of a hand-placed planet, then its card.</summary>
    public ScreenPlanetLaunch ChoosePad(string name)
    {
        var row = sandbox.Planet(name);
        var sector = Galaxy.current.sectors[row.x, row.y];
        Until(() => sector.view!.isHighlight);
        ClickSector(sector);
        Click($"{row.number}");
        return WaitForScreen(ui.screens.planetLaunch);
    }

    /// <summary>Changes a hand-placed planet behind the game's back.</summary>
    public void ChangePlanet(string name, Func<PlanetRow, PlanetRow> change) =>
        sandbox.Change(world => world.Get<Planets>().Put(change(world.Get<Planets>().Named(name)!)));

    /// <summary>Changes the veteran's account behind the game's back.</summary>
    public void ChangeVeteran(Func<AccountRow, AccountRow> change) =>
        sandbox.Change(world => world.Get<Accounts>().Change(world.veteran.address, change));

    /// <summary>Presses Escape until the galaxy shows, and returns the screens on the way.</summary>
    public List<Zet.Screen> EscapeToGalaxy()
    {
        List<Zet.Screen> way = [];
        while (!ui.screens.galaxy.isCurrent)
        {
            if (way.Count > 8)
                throw Failure($"Escape goes round in circles: {string.Join(", ", way)}");
            Press(Key.Escape);
            Until(() => isIdle);
            way.Add(ui.current!);
        }
        return way;
    }
}
