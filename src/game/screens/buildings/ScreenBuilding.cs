/*
 * Shows one building of the planet: its facts and warnings on the left and, while canBuild holds,
 * the works for its next level on the right. The base screen's Init calls Redraw, which settles
 * the building's kind and canBuild before the facts and InitWorks use them. Frame runs when the
 * planet's model is ready, and again after each resource refresh, to place the preview and aim the
 * camera.
 */
using Vek;
using static Zet.Astravel.Balance.Buildings;

namespace Zet.Astravel;

/// <summary>One building: what it does, and what its next level costs.</summary>
public sealed partial class ScreenBuilding : BuildingsScreenBase
{
    Label titleText = null!, descriptionText = null!, auctionWarning = null!, tokenizeWarningText = null!, topLevelNote = null!;
    Flow paramTexts = null!;
    Box factoriesPanel = null!;
    FactoriesView factoriesView = null!;
    BuildingData buildingData = null!;
    BuildingModel? previewModel;

    protected override bool hasPanelOnTheRight => canBuild;

    /// <summary>
    /// Looked up afresh on each use, because Init and a reload replace the planet's record. Null
    /// until something is built.
    /// </summary>
    Building? building => planet.GetBuilding(buildingData);

    // The first stage is the building site.
    bool isAtTopLevel => building?.level >= buildingData.stages.Length - 2;

    protected override Widget Build() => Page(titleText = ScreenTitle(),
        Row(Overview().Width(panelWidth).At(Align.Start, Align.Start), Spacer(),
            Works().Width(panelWidth).At(Align.End, Align.End)).Grow());

    protected override void Redraw()
    {
        buildingData = Parameter<BuildingData>("buildingData") ?? buildingData;
        titleText.text = buildingData.GetNameLocalized(planet, planetNumber: true);
        descriptionText.text = buildingData.GetDescriptionLocalized();
        auctionWarning.active = planet is { isMineOrHeadedCorp: true, auction: not null };
        topLevelNote.active = isAtTopLevel;

        // Energy that is being turned into tokens must not be spent a second time.
        var tokenizing = BlockchainManager.IsTransactionPending(Tx.Type.EnergyTokenize);
        tokenizeWarningText.active = tokenizing is not null;
        tokenizeWarningText.text = tokenizing is null ? "" : new Tx(tokenizing).GetLocalizedMessage() + "...";

        // A building that does not exist yet passes the last two tests, since a null level never
        // reaches the top and null does not match the pattern. With 5 stages the top level is 3.
        // Must be set before the facts and InitWorks, which read it.
        canBuild = planet.isManageable && tokenizing is null && !isAtTopLevel && building is not { isComplete: false };
        paramTexts.active = building is not null;
        paramTexts.Fill(building switch { Factory factory => FactoryFacts(factory), Gate gate => GateFacts(gate), _ => [] });
        InitWorks();
        factoriesPanel.active = planet.isManageable && building is Factory { isComplete: true };
        // Collecting takes the primary style when canBuild is false, as the works panel with its
        // own primary button is then hidden.
        factoriesView.collectButton.style = canBuild ? ButtonStyle.secondary : ButtonStyle.primary;
        if (factoriesPanel.active)
            factoriesView.Init(account, [planet]);
    }

    protected override void Frame()
    {
        // Frame runs repeatedly, so a preview that still stands is not placed again. Without a
        // model nothing is placed, and the next Frame tries anew.
        if (isAffordable && !previewModel.Exists())
            previewModel = model?.PlaceBuilding(buildingData, preview: true);
        LookAt(previewModel.Exists() ? previewModel : building?.model);
    }

    static Label Warning(string? key = null) => Note(key).Wrapped().Tinted(Theme.money);

    Flow Overview() => Column(
        Panel(descriptionText = Paragraph(),
            paramTexts = Column(),
            topLevelNote = Note("buildingTopLevel").Wrapped().Tinted(Theme.growth),
            auctionWarning = Warning("buildingOnAuction"),
            tokenizeWarningText = Warning()),
        factoriesPanel = Panel(factoriesView = new())).Gap(Theme.step * 2);

    /// <summary>
    /// Figure asks for the level above the present one only while canBuild holds, which rules out
    /// the top level, so the tables are not read past it.
    /// </summary>
    Widget[] FactoryFacts(Factory factory)
    {
        var tuning = balance.buildings.factory;
        return
        [
            Divider(),
            Figure("factoryEnergyVelocity", factory, level => Utils.ToInvariant(tuning.energyVelocity[level])),
            Figure("factoryEnergyCapacity", factory, level => tuning.energyCapacity[level].SpaceFormat()),
            Figure("factoryEnergyShare", factory, level => Utils.ToInvariant(tuning.energyShare[level] * 100) + "%"),
        ];
    }

    Widget[] GateFacts(Gate gate)
    {
        // A velocity of 100 with a modifier of 3 is told as 100 and 300; a least rank of 4 becomes
        // the key rankName4, followed by a plus sign.
        var tuning = balance.buildings.gate;
        return
        [
            Divider(),
            Line("gatesLeadTo", planet.gateExitText),
            Figure("people", gate, level => "gatePeopleGrowth".Localize(
                tuning.peopleVelocityByLevel[level], tuning.peopleVelocityByLevel[level] * tuning.peopleMaxModifier)),
            Figure("spaceshipRequirements", gate, level => $"rankName{tuning.shipMinRankToUseBlackHole[level]}".Localize() + "+"),
        ];
    }

    /// <summary>
    /// A figure of the present level and, while an upgrade is on offer, what it would become. Where the two do not fit
    /// beside the label, the next level goes on a line of its own.
    /// </summary>
    Flow Figure(string key, Building present, Func<int, string> atLevel) => Line(key, canBuild
        ? Unbroken(atLevel(present.level)) + " "
            + RichText.Colored($"{RichText.Inline("ArrowRightThin")}\u00A0{Unbroken(atLevel(present.level + 1))}", Theme.growth)
        : atLevel(present.level));

    /// <summary>
    /// Makes a figure such as "1 000" one unbreakable piece, so that a line wraps at the plain
    /// space which Figure puts between the two levels, not inside a number.
    /// </summary>
    static string Unbroken(string text) => text.Replace(' ', '\u00A0');

    // A value that would come nearer to its label than this wraps instead.
    static Flow Line(string key, string value) =>
        Row(Note(key), Paragraph().RightText().Grow().With(label => label.text = value)).Gap(Theme.step * 3);
}
