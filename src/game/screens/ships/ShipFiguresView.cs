namespace Zet.Astravel;

/// <summary>A ship's engine and radar side by side, each with what it is good for.</summary>
public sealed class ShipFiguresView : Flow
{
    /// <param name="explains">Prints the purposes, which otherwise are hover tips.</param>
    public ShipFiguresView(bool explains) : base(isRow: true) => Fill(
        Figure(Resource.engine, engineText, "shipEngineHint", explains),
        Figure(Resource.radar, radarText, "shipRadarHint", explains));

    public Label engineText { get; } = Text().Medium();

    public Label radarText { get; } = Text().Medium();

    public void Setup(Spaceship ship) => (engineText.text, radarText.text) = (ship.Figure(ship.engine), ship.Figure(ship.radar));

    static Box Figure(Resource kind, Label value, string purposeKey, bool explains)
    {
        var line = Row(Icon(kind.sprite, 18).Tinted(Theme.accent), Note(kind.name).Grow(), value).Gap(4);
        var well = explains ? Well(line, Note(purposeKey).Sized(Theme.smallSize).Wrapped()) : Well(line).Hint(purposeKey);
        return well.Pad(new(10, explains ? 12 : 8)).Grow().Tall();
    }
}
