using System.Text.Json;
using Desktop;

namespace Tests;

// ASTRAVEL_PICTURES=1280x720 has the player open a real window of that size and save what it sees.
public partial class Player
{
    static readonly string? wantedSize = Environment.GetEnvironmentVariable("ASTRAVEL_PICTURES");

    static readonly Vector2 pictureSize =
        wantedSize?.Split('x') is [var width, var height] ? new(int.Parse(width), int.Parse(height)) : new(1280, 720);

    Window? window;

    /// <summary>The repository's artifacts folder, which the running assembly lies in.</summary>
    public static string artifacts { get; } = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../.."));

    /// <summary>
    /// Lets the display settle, saves it as artifacts/screens/lower_snake_name.png when pictures are on, and fails on a broken
    /// layout.
    /// </summary>
    public virtual void Look(string name, double settleSeconds = 1)
    {
        Advance(settleSeconds);
        if (!string.IsNullOrEmpty(wantedSize))
        {
            // Still pictures (the blur, the frozen scene) are taken over the first few frames that are drawn.
            for (var i = 0; i < 4; i++)
            {
                Render();
                Frame(0);
            }
            var file = JsonNamingPolicy.SnakeCaseLower.ConvertName(name) + ".png";
            window!.Screenshot(App.Draw(), Path.Combine(artifacts, "screens", file));
        }
        CheckLayout(name);
    }

    public override void Dispose()
    {
        base.Dispose();
        window?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected override void OnStarted() => App.displaySize = pictureSize;

    protected void CheckLayout(string name)
    {
        if (Shown<Widget>().Select(LayoutFault).OfType<string>().ToList() is { Count: > 0 } faults)
            throw Failure($"The layout of \"{name}\" is broken: {string.Join("; ", faults)}");
    }

    /// <summary>Draws this frame in the window, when pictures are on.</summary>
    protected void Render()
    {
        if (!string.IsNullOrEmpty(wantedSize))
            (window ??= new Window((int)App.displaySize.X, (int)App.displaySize.Y)).Render(App.Draw());
    }

    public void Resize(Vector2 size)
    {
        window?.Resize((int)size.X, (int)size.Y);
        App.displaySize = size;
    }

    /// <summary>Names from outside may end in an ellipsis; ours may not, and nothing may spill over its neighbours.</summary>
    static string? LayoutFault(Widget widget) => widget switch
    {
        Label { isTruncated: true, key: not null } label => $"\"{label.plainText}\" is cut",
        Flow flow when flow.children.OfType<Widget>().FirstOrDefault(child => child.active && Spills(child, flow)) is { } child =>
            $"\"{child.Find<Label>()?.plainText ?? child.ToString()}\" spills out of its row or column",
        _ => null,
    };

    static bool Spills(Widget child, Widget parent) =>
        child.frame.right + child.margin.right > parent.frame.width + 2
        || child.frame.bottom + child.margin.bottom > parent.frame.height + 2;
}
