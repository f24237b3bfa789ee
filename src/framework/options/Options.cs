namespace Zet;

/// <summary>The player's choices. Every public field is stored; call <see cref="Save"/> after a change.</summary>
public class Options : Component
{
    const string preferenceKey = "options";

    public Graphics graphics = new();
    public Sound sound = new();

    /// <summary>After every <see cref="Load"/>, whether or not anything was stored.</summary>
    public event Action? onLoaded;

    /// <summary>After each switch of the display mode, from whatever control or key it came.</summary>
    public event Action? onFullscreenChanged;

    public bool isFullscreen => App.host.isFullscreen;

    public virtual bool isDebugLogOff => false;

    /// <summary>The display's mode, which is not stored: each start opens a window.</summary>
    public void SetFullscreenMode(bool isOn)
    {
        App.host.isFullscreen = isOn;
        onFullscreenChanged.Raise();
    }

    public void Save()
    {
        Core.LogDebug("Options - Save");
        Preferences.Set(preferenceKey, FieldStore.Write(this));
    }

    /// <summary>What the stored text lacks, or holds in a damaged form, keeps its present value.</summary>
    public void Load()
    {
        if (Preferences.Has(preferenceKey) && !FieldStore.TryRead(Preferences.GetString(preferenceKey), this))
            Core.LogWarning("Options - Some stored options are damaged and were skipped");
        sound.effectsVolume = Mathf.Clamp01(sound.effectsVolume);
        sound.musicVolume = Mathf.Clamp01(sound.musicVolume);
        onLoaded.Raise();
    }

    public sealed class Graphics
    {
        public bool shadows = true;

        /// <summary>The sample count; 0 switches edge smoothing off.</summary>
        public int antiAliasing = 2;

        /// <summary>Frames a second; -1 for as many as the display shows.</summary>
        public int fpsLimit = -1;
    }

    public sealed class Sound
    {
        public float effectsVolume = 0.6f;
        public float musicVolume = 0.4f;

        public bool isEffects => effectsVolume > 0;

        public bool isMusic => musicVolume > 0;
    }
}
