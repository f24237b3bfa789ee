namespace Engine.Gui;

/// <summary>Blurs and darkens everything that is drawn before it.</summary>
public sealed class Backdrop : Widget
{
    (float blur, float shade, Vector2 display)? kept;

    /// <summary>Radius in canvas units; 0 for none.</summary>
    public float blur { get; set; }

    /// <summary>From 0 (untouched) to 1 (black).</summary>
    public float shade { get; set; }

    /// <summary>
    /// Keeps the blurred picture instead of drawing what is behind in every frame. Setting it takes a fresh one.
    /// </summary>
    public bool isStill { get; set => (field, kept) = (value, null); }

    protected override void Draw(DrawList list)
    {
        var look = (blur, shade, App.displaySize);
        if (blur > 0)
            list.Blur(bounds, blur, Color.white * (1 - shade), isStill && kept == look);
        else
            list.Box(bounds, Color.black.WithAlpha(shade));
        kept = look;
    }
}
