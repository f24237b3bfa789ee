using Zet.Astravel;

namespace Tests;

// What must hold wherever the random player has got to.
public sealed partial class RandomPlayer
{
    /// <summary>Between transitions the top screen shows, with one full screen under it if it is a popup, and no other.</summary>
    void CheckScreens()
    {
        if (ui.isBlock || ui.current is not { } top)
            return;
        var others = ui.canvas.FindAll<Zet.Screen>().FindAll(screen => screen.node.active && screen != top);
        if (!top.node.active || others.Count != (top.settings.modal ? 0 : 1) || others.Exists(other => !other.settings.modal))
            throw Failure($"With {top} on top, these show: {string.Join(", ", others)}");
    }

    /// <summary>Tab visits every control that the mouse could click, and stops only where the focus can be seen.</summary>
    void CheckTabOrder()
    {
        Note("tabs through the controls");
        Advance(1);
        AwaitCalm();
        CheckLayout(place);
        var start = place;
        var missed = Shown<Control>()
            .Where(control => IsTabStop(control) && Focus.Reaches(control) && IsUsable(control)).ToList();
        for (var presses = 0; missed.Find(IsTabStop) is { } next; presses++)
        {
            // A list that is still growing can keep Tab from coming round to what lies before it.
            if (presses > 400)
                throw Failure($"Tab does not reach \"{TextOf(next)}\"");
            Press(presses < 100 ? [Key.Tab] : [Key.Shift, Key.Tab]);
            if (place != start || ui.isBlock)
                return;
            if (Focus.current is { visiblePixelRect.isEmpty: true } focused && !MaySlide(focused))
                throw Failure($"The focus is on \"{TextOf(focused)}\", which cannot be seen");
            missed.Remove(Focus.current!);
        }
    }

    static bool IsTabStop(Control control) => control is { isLive: true, interactable: true, isTabStop: true };

    bool MaySlide(Control control) => ui.overScreens.Exists(control.IsWithin);

    /// <summary>Escape alone leads back to the galaxy, which then takes a click.</summary>
    void GoHome()
    {
        Note("goes home");
        var wasHome = false;
        for (var tries = 0; !(wasHome && ui.screens.options.isCurrent); tries++)
        {
            if (tries > 60)
                throw Failure($"There is no way on from {place}");
            wasHome = isIdle && ui.screens.galaxy.isCurrent;
            if (wasHome)
                ClickAt(PointOf(ui.screens.galaxy.navigation.optionsButton));
            else
                Press(Key.Escape);
            Advance(0.5);
        }
        AwaitCalm();
        if (role == Role.Visitor && Core.user is not null)
            Core.main.UserReset();
        Press(Key.Escape);
    }
}
