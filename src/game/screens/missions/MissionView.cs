/*
 * Draws a mission as a card with badge, text, progress and a tick. The constructor builds the
 * widgets once, and Setup fills them from a mission and returns the card, so that it can be
 * created and filled in one expression. Setup must run before a click, as OnClick reads the
 * mission it stored.
 */
using Vek;
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>One mission's card. A click explains the mission in the hint window.</summary>
public sealed class MissionView : Widget
{
    readonly Image iconImage = Icon(size: 26).Centered();
    readonly Image doneImage = Icon(Icons.CheckCircle).Tinted(Theme.growth);
    readonly Label messageText = Text().Medium().Wrapped();
    readonly Label progressText = Note().Sized(Theme.smallSize);
    readonly ProgressBar progressBar = new();
    readonly Box badge;
    readonly Widget progress;
    readonly CustomButton button;

    public MissionView()
    {
        badge = new(iconImage) { width = 48, height = 48, radius = 24 };
        progress = Row(progressBar.Grow(), progressText);
        button = Add(CardButton(OnClick, Row(badge, Column(messageText, progress).Gap(6).Grow(), doneImage).Gap(14).Grow()));
        (button.captionLabel, button.minHeight) = (messageText, 94);
    }

    public Mission mission { get; private set; } = null!;

    public bool isTicked => doneImage.active;

    public MissionView Setup(Mission shown, bool isHided)
    {
        mission = shown;
        var color = mission.isDone ? Theme.growth : Theme.accent;
        (iconImage.sprite, iconImage.color, badge.fill) = (mission.sprite, color, color.WithAlpha(0.14f));
        (messageText.text, doneImage.active, alpha) = (mission.textLocalized, mission.isDone, isHided ? 0.5f : 1);
        messageText.color = mission.isDone ? Theme.secondary : Theme.text;
        // The row is shown only for an unfinished mission that can report a count.
        progress.active = mission is { current: not null, isDone: false };
        // A count of 3 with a target of 12 gives "3 / 12" and 0.25. Without the cast, integer
        // division would give 0.
        if (mission.current?.Invoke() is { } count)
            (progressText.text, progressBar.value) = ($"{count} / {mission.target}", (float)count / mission.target);
        // A card without a description in the string table has nothing to explain and cannot be
        // clicked.
        button.SetInteractable(Localization.IsKey(mission.localizeKeyDescription));
        return this;
    }

    public void OnClick()
    {
        var wallet = Blockchain.byDefault.wallet?.nameToView ?? "yourWallet".Localize();
        Core.ui.tutorial.Show(mission.localizeKeyDescription, [wallet]);
    }
}
