/*
 * Lays out a card whose text Setup fills in. Both buttons end in Hide, which destroys the card, so
 * an instance serves one error only.
 */
namespace Zet;

/// <summary>A card with one logged error, which a tester can mail to support.</summary>
public sealed class ExceptionView : Widget
{
    /// <summary>
    /// The text is not rich, so angle brackets in a message or stack trace are not taken for
    /// markup. The four lines limit only the display: Send mails the whole text.
    /// </summary>
    readonly Label errorText = Paragraph().Sized(Theme.sectionSize).Wrapped(maxLines: 4).With(label => label.isRich = false);

    public ExceptionView()
    {
        var buttons = Column(
            new Button(ButtonStyle.quiet, "close", Hide, Icons.Close).Compact().IconOnly(),
            new Button(ButtonStyle.danger, "errorReportSend", Send, Icons.EmailOutline).Compact().IconOnly());
        var card = Add(Panel(Row(errorText.Grow(), buttons)).Pad(12));
        (card.fill, card.borderColor) = (Theme.solidPanel, Theme.error.WithAlpha(0.6f));
    }

    public ExceptionView Setup(string error)
    {
        errorText.text = error;
        return this;
    }

    public void Send()
    {
        var gpu = Device.graphics;
        var machine = $"Device: {Device.model} {Device.operatingSystem}, Screen {Utils.resolution}, "
            + $"RAM {Device.memoryMegabytes} MB, CPU {Device.processorType}, "
            + $"GPU {gpu.name} {gpu.memoryMegabytes} MB {gpu.version}";
        // The number runs from 100000 to 999998, since the integer overload leaves out the upper
        // end.
        Utils.Email(AppSettings.Get<Server.Links>().supportEmail, $"Error Report {Core.RandomRange(100_000, 999_999)}",
            $"{machine}\n\nVersion: {Core.build.version}\n\n{errorText.text}");
        Hide();
    }

    public void Hide() => Destroy();
}
