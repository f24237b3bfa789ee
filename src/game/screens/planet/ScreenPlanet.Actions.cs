/*
 * Builds the grid of buttons for the planet and decides which of them the player may see. Actions
 * creates them once; ShowActions sets them anew from the current record on each redraw, after a
 * successful auction transaction and when a sale is found to be over. Offer holds the common rule
 * for an owner's buttons and serves the rent and auction panels as well.
 */
using Type = Zet.Astravel.Tx.Type;

namespace Zet.Astravel;

// The buttons that lead to the planet's popups and buildings.
public sealed partial class ScreenPlanet
{
    CustomButton buildButton = null!, giftButton = null!, renameButton = null!, terminalButton = null!, destroyButton = null!;
    TileGrid buttons = null!;

    /// <summary>A sale or a gift is under way, so nothing else should be started.</summary>
    bool isLeaving => IsTx(Tx.leavingTypes);

    public void OpenScreenGift(string? to = null) =>
        ui.ScreenShow(ui.popups.planetGift, new JsonDict { ["planet"] = planet, ["to"] = to });

    public void OpenScreenRename() => ui.ScreenShow(ui.popups.planetRename, planet);

    public void OpenScreenTerminal() => ui.ScreenShow(ui.popups.planetTerminal, planet);

    public void OpenScreenRent() => ui.ScreenShow(ui.popups.planetRent, planet);

    public void OpenScreenDestroy() => ui.ScreenShow(ui.popups.planetDestroy, planet);

    public void OpenScreenBuildings() => ui.ScreenShow(ui.screens.buildings, new JsonDict { ["planet"] = planet });

    static CustomButton ActionButton(string? key, Action onClick, Sprite icon) =>
        SecondaryButton(key, onClick, icon).Compact().Pad(new(8, 0));

    /// <summary>
    /// The rent panel must be constructed before this runs, because its button is placed in the
    /// grid.
    /// </summary>
    TileGrid Actions() => buttons = Tiles(140,
        buildButton = ActionButton("buildings", OpenScreenBuildings, Icons.Factory),
        rent.rentButton,
        giftButton = ActionButton(null, () => OpenScreenGift(), Icons.GiftOutline),
        renameButton = ActionButton(null, OpenScreenRename, Icons.PencilOutline),
        terminalButton = ActionButton("terminal", OpenScreenTerminal, Icons.Console),
        destroyButton = ActionButton(null, OpenScreenDestroy, Icons.Pickaxe)).With(grid => grid.gap = Theme.step);

    void ShowActions()
    {
        // Has to come before the last line of this method, which counts the rent button among the
        // visible ones.
        rent.Init();
        auction.Init();
        buildButton.active = planet.isMineOrHeadedCorp || planet.buildings.Count > 0;
        terminalButton.active = planet is { isLegendary: true, isMineOrHeadedCorp: true }
            && Galaxy.planetsWithTerminal.Contains(planet.name);
        // A gift already waiting does not hide this button, since the gate in Offer deals with it;
        // a sale being started does.
        Offer(giftButton, "gift", Type.PlanetSend, !IsTx(Type.PlanetAuctionStart));
        // Unlike the gift button, this one disappears while either a sale or a gift is under way.
        Offer(renameButton, "rename", Type.PlanetRename,
            !isLeaving && planet is { isLegendary: false, isBlackHole: false, renamePrice: not null });
        // The player's own planet needs the call mapped for its galaxy. For a corporation's planet
        // that clause passes, and Offer tests the corporation's mapping instead.
        Offer(destroyButton, "extract", Type.PlanetDestroy,
            isDebug && !planet.isBlackHole && (!planet.isMine || Tx.IsMapped(Type.PlanetDestroy, galaxy)));
        buttons.active = buttons.children.Any(button => button.active);
    }

    /// <summary>Shows an owner's button (a corporation's only where it can act), closed while its action waits.</summary>
    void Offer(CustomButton button, string key, string type, bool applies)
    {
        button.active = applies && canManage && (planet.isMine || Tx.IsMappedForCorp(type, galaxy.blockchain));
        button.Gate(key.Localize(), planet, type);
    }

    bool IsTx(params string[] types) => BlockchainManager.IsTransactionPending(planet, types);
}
