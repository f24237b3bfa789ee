/*
 * Checks view components on live widgets: translation, copying, size following and rendering a
 * model to a picture. Show puts widgets on a canvas under the scene root and advances time, so
 * that attached components have run before a test reads the result. The rendering test needs a
 * real window, because the picture is drawn and read back.
 */
using Desktop;
using Vek;
using Vek.AssetsToPngPlugin;

namespace Tests;

public sealed class ViewComponentTests : IDisposable
{
    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    void Show(params Widget[] content)
    {
        Scene.root.Add(new Canvas(Canvas.screensOrder, content));
        app.Advance(0.2);
    }

    [Fact]
    public void LabelsAndDropdownsFollowTheLanguage()
    {
        Device.language = SystemLanguage.English;
        Localization.Init();
        Localization.Load("test", Utils.ToBytes("key,English,Russian\nt.ships,{0} ships,{0} [кораблей|корабль|корабля]"));
        var (plain, counted, dropdown) = (new Label("cancel"), new Label(), new Dropdown(null));
        // Hidden in English by an alpha of 0, though its text is still kept up to date. In
        // Russian, 3 picks the third form, and the prefix goes in front of the finished text.
        counted.Attach(
            new Localize { key = "t.ships", value = 3, prefix = "+", showOnlyForThisLanguages = [SystemLanguage.Russian] });
        dropdown.SetOptions(() => ["Yes", "No"]);
        dropdown.Attach(new Localize());
        Show(plain, counted, dropdown);
        Assert.Equal(("Cancel", "+3 ships", 0f), (plain.text, counted.text, counted.alpha));

        Localization.SetNextLanguage();
        Assert.Equal(("Отмена", "+3 корабля", 1f), (plain.text, counted.text, counted.alpha));
        Assert.Equal(["Да", "Нет"], dropdown.options);
    }

    [Fact]
    public void ACopyButtonCopiesWhatItsInputShowsOnceSelected()
    {
        var input = new TextInput { text = "masked", readOnly = true };
        // The input swaps its masked text on selection, so the button must select it first and
        // read the text afterwards.
        input.onSelect += () => input.text = "private";
        var button = input.trailing.Add(new Button(ButtonStyle.quiet, "copy", null)).Attach(new CopyButton());
        Show(input);
        button.Copy();
        Assert.Equal("private", app.host.clipboard);
        Assert.DoesNotContain(app.log, entry => entry.text.Contains("private"));
    }

    /// <summary>
    /// The addition comes before the limit: 100 + 20 is cut to 110. HeightSum gives 30 + 40 + 20 =
    /// 90, and WidthHeight takes the first target's height, 30 + 20 = 50. A dimension that the mode
    /// does not cover keeps its 7.
    /// </summary>
    [Theory]
    [InlineData(CopySize.Mode.Width, 110, 7)]
    [InlineData(CopySize.Mode.HeightSum, 7, 90)]
    [InlineData(CopySize.Mode.WidthHeight, 110, 50)]
    public void AWidgetCopiesTheSizeOfOthers(CopySize.Mode mode, float width, float height)
    {
        Widget[] targets = [new Widget().Width(100).Height(30), new Widget().Height(40)];
        var follower = new Widget().Width(7).Height(7);
        follower.Attach(new CopySize(mode, targets) { add = 20, max = 110 });
        Show([.. targets, follower]);
        Assert.Equal(new Vector2(width, height), follower.frame.size);
    }

    [Fact]
    public void AModelIsRenderedOnItsBackground()
    {
        using var window = new Window(320, 240);
        (App.displaySize, Device.capture) = (window.size, window.Capture);
        // Placed away from the origin, so the renderer has to find the model and aim at it.
        var model = Scene.root.Add(
            new MeshRenderer(Shape.Icosphere(3), new MeshMaterial("ball", Color.Hex(0xFF0000))) { position = new(50) });
        Texture? picture = null;
        Scene.Create(new AssetsImageRenderer { textureSize = new(64), backgroundColor = Color.Hex(0x0000FF) })
            .Render(model, taken => picture = taken);

        Assert.Equal((64, 64), (picture!.width, picture.height));
        // A pixel takes four bytes, so this is the red, green and blue of the last one, a corner
        // that the ball does not reach.
        Assert.Equal([0, 0, 255], picture.pixels[^4..^1]);
        // Index of the red byte of pixel (32, 32): (2048 + 32) * 4 = 8320. Blue is two bytes
        // further on.
        var middle = (32 * 64 + 32) * 4;
        Assert.True(picture.pixels[middle] > picture.pixels[middle + 2]);
        // The model belongs to the caller and must outlive the rendering.
        Assert.True(model.isLive);
    }
}
