namespace Engine.Gui;

/// <summary>Blurs and darkens everything that is drawn before it.</summary>
public sealed class Backdrop : Widget
{
    const int framesToSettle = 3;

    long changedAtFrame;
    (float blur, float shade, Vector2 display) drawn;

    /// <summary>Radius in canvas units; 0 for none.</summary>
    public float blur { get; set; }

    /// <summary>From 0 (untouched) to 1 (black).</summary>
    public float shade { get; set; }

    /// <summary>Keeps the blurred picture instead of drawing what is behind in every frame.</summary>
    public bool isStill { get; set; }

    /// <summary>Takes a fresh still picture, after something behind has changed.</summary>
    public void Retake() => changedAtFrame = Time.frame;

    protected override void Draw(DrawList list)
    {
        if (drawn != (blur, shade, App.displaySize))
            Retake();
        drawn = (blur, shade, App.displaySize);
        if (blur > 0)
            list.Blur(bounds, blur, Color.white * (1 - shade), isStill && Time.frame - changedAtFrame >= framesToSettle);
        else
            list.Box(bounds, Color.black.WithAlpha(shade));
    }
}
