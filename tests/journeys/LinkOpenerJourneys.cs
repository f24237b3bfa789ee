/*
 * Opens a link on a host with and without a program for it, and checks that the clipboard changes
 * and the message appears just in the second case.
 */
namespace Tests;

public class LinkOpenerJourneys
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_link_that_no_program_opens_is_copied_and_the_player_is_told(bool hasOpener)
    {
        const string link = "https://example.org/help?topic=1";
        using var journey = new Journey(planetCount: 0);
        (journey.host.hasOpener, journey.host.clipboard) = (hasOpener, "mine");
        // With notifications off, the message still has to appear.
        Zet.Astravel.Core.options.ingameNotifications = false;
        journey.ui.OpenUrl(link);
        journey.Advance(1);
        Assert.Equal(!hasOpener, journey.Sees("linkNotOpenedDescription"));
        Assert.Equal(hasOpener ? "mine" : link, journey.host.clipboard);
    }
}
