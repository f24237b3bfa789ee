namespace Zet;

public abstract partial class Screen
{
    /// <summary>How a screen sits on the stack. Start from one of the three kinds and change it with <c>with</c>.</summary>
    public sealed record Settings
    {
        /// <summary>A full screen. A screen that is not modal is a popup, and leaves the full screen below it in view.</summary>
        public bool modal { get; init; } = true;

        public bool blur { get; init; }

        public OverlayLevel overlay { get; init; }

        public Blinds? blinds { get; init; }

        public Animation anim { get; init; }

        public float animationTime { get; init; } = 0.16f;

        /// <summary>Selected on show when input goes through keys.</summary>
        public Control? firstSelected { get; set; }

        /// <summary>When set, closing always returns there.</summary>
        public Screen? fixedPrevious { get; set; }

        public bool isOverlay => overlay != OverlayLevel.None;

        /// <summary>A full screen over the sharp 3D scene.</summary>
        public static Settings Scene() => new() { anim = Animation.Fade };

        /// <summary>A full screen over the blurred and darkened scene.</summary>
        public static Settings Page() => Scene() with { blur = true, overlay = OverlayLevel.Normal };

        public static Settings Popup() => Page() with { modal = false, blinds = new Blinds() };
    }
}
