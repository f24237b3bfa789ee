using Vek;
using static Zet.Astravel.Balance.Buildings;

namespace Zet.Astravel;

/// <summary>One kind of building on a planet: its level, the time that its works still take, or why there can be none.</summary>
public sealed class BuildingView : Flow
{
    readonly Image icon;
    readonly Label nameText, timeLeftText;
    readonly CustomButton openButton;
    readonly Action onFinished;
    BuildingData data = null!;

    /// <summary>The building, while it is under construction.</summary>
    Building? works;

    public BuildingView(Sprite sprite, Action<BuildingData> onOpen, Action onFinished) : base(isRow: true)
    {
        this.onFinished = onFinished;
        (gap, padding) = (12, new(0, 4));
        Fill(icon = Icon(sprite, 32),
            Column(nameText = Paragraph(), timeLeftText = Note().Tinted(Theme.money)).Gap(2).Grow(),
            openButton = PrimaryButton("openBuilding", () => onOpen(data)).Compact());
    }

    public BuildingView Setup(Planet planet, BuildingData kind)
    {
        var building = planet.GetBuilding(data = kind);
        var obstacle = !data.IsCanBuild(planet) ? data.GetRestrictionsLocalized(planet)
            : building is null && !planet.isMineOrHeadedCorp ? "buildingCanBeBuilt".Localize(data.name.Localize())
            : null;
        var isOffered = obstacle is null;
        works = isOffered && building is { isComplete: false } ? building : null;
        nameText.text = obstacle ?? data.GetNameLocalized(planet);
        (nameText.size, nameText.color) = isOffered ? (Theme.headingSize, Theme.text) : (Theme.textSize - 1, Theme.secondary);
        icon.color = isOffered ? Theme.accent : Theme.secondary.WithAlpha(Theme.disabledAlpha);
        (timeLeftText.active, openButton.active) = (works is not null, isOffered);
        openButton.SetInteractable(works is null);
        ShowTimeLeft();
        return this;
    }

    // The end is told by the same test that starts the countdown, so the refresh that follows cannot start it again.
    protected override void OnUpdate()
    {
        if (works is not { isComplete: true })
        {
            ShowTimeLeft();
            return;
        }
        works = null;
        onFinished();
    }

    void ShowTimeLeft()
    {
        if (works is not null)
            timeLeftText.text = (data.name + "ReadyIn").Localize(Localization.Get(works.productionDate - ServerTime.now, 3));
    }
}
