namespace Zet;

/// <summary>Shows logged errors as cards, except in a release build: at most one new card a frame, and five in all.</summary>
public sealed class ExceptionWatcher : Flow
{
    const int mostCards = 5;

    string? pending;

    public ExceptionWatcher() : base(isRow: false) => this.Width(560).Margin(Theme.screenMargin).At(Align.Center, Align.Start);

    protected override void OnLoad() => Logger.onEntry += Note;

    protected override void OnDestroy() => Logger.onEntry -= Note;

    protected override void OnUpdate()
    {
        if (pending is not null && children.Count < mostCards)
            Add(new ExceptionView().Setup(pending));
        pending = null;
    }

    void Note(LogEntry entry)
    {
        if (entry.type >= LogType.Error && Core.isDebug)
            pending = $"{entry.text}\n\n{entry.stackTrace}";
    }
}
