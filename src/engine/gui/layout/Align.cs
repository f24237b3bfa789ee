namespace Engine.Gui;

/// <summary>Where a widget sits in the room that its parent gives it.</summary>
public enum Align
{
    /// <summary>Stretched, except across a row, where it is centred.</summary>
    Auto,
    Stretch,
    Start,
    Center,
    End,
}
