/*
 * Plays looping music and sound effects as the switches and volumes in the options allow. Loading
 * attaches the audio sources to the node; the start then applies the options, and does so again
 * whenever they report a load. Slider changes are saved through Store and then reach the sources.
 * ReplayMusic alone starts a source without asking a switch.
 */
namespace Zet;

/// <summary>Music and sound effects, at the volumes of the options.</summary>
public class Sound : Core
{
    public readonly AudioSource effectsSource = new();
    public readonly AudioSource musicSource = new() { loop = true };
    public AudioSource? buttonSource;
    public AudioClip? defultMusicClip;

    /// <summary>
    /// Also brings playback in line with the switch: with isMusic on and nothing playing it starts
    /// the default clip, with it off it stops the music at once. ApplyOptions relies on this when
    /// it passes the stored volume back in.
    /// </summary>
    public void MusicSliderChange(float volume)
    {
        Store(ref options.sound.musicVolume, volume);
        musicSource.volume = volume;
        if (options.sound.isMusic && !musicSource.isPlaying)
            PlayMusicDefult();
        else if (!options.sound.isMusic && musicSource.isPlaying)
            StopMusic(0);
    }

    /// <summary>Also plays a click, so that the player hears the new volume.</summary>
    public void EffectsSliderChange(float volume)
    {
        Store(ref options.sound.effectsVolume, volume);
        ApplyEffectsVolume();
        PlaySoundButton();
    }

    public virtual void PlayMusicDefult() => PlayMusic(defultMusicClip, restartIfSame: false);

    public void PlayMusic(AudioClip? clip, bool restartIfSame)
    {
        if (!options.sound.isMusic || (!restartIfSame && clip == musicSource.clip && musicSource.isPlaying))
            return;
        // A fade begun by StopMusic would otherwise go on lowering the volume and stop the new
        // clip at its end.
        musicSource.KillTweens();
        musicSource.volume = options.sound.musicVolume;
        musicSource.clip = clip;
        musicSource.Play();
    }

    /// <summary>Starts a clip from its beginning, whatever the stored volume.</summary>
    public void ReplayMusic(AudioClip? clip)
    {
        musicSource.clip = clip;
        musicSource.Stop();
        musicSource.Play();
    }

    public void PauseMusic() => musicSource.Pause();

    public void StopMusic(float fadeTime)
    {
        if (fadeTime <= 0)
        {
            musicSource.Stop();
            return;
        }
        Tween.Value(musicSource, musicSource.volume, 0, fadeTime, volume => musicSource.volume = volume).Then(() =>
        {
            musicSource.Stop();
            // The fade ends at volume 0, and ReplayMusic sets no volume, so its clip would be
            // silent.
            musicSource.volume = options.sound.musicVolume;
        });
    }

    public void PlayEffect(AudioSource? source)
    {
        if (options.sound.isEffects)
            source?.Play();
    }

    public void PlayEffect(AudioClip clip)
    {
        if (!options.sound.isEffects)
            return;
        effectsSource.clip = clip;
        effectsSource.Play();
    }

    public void StopEffect(AudioSource source) => source.Stop();

    public void StopEffect() => effectsSource.Stop();

    public void PlaySoundButton() => PlayEffect(buttonSource);

    protected override void OnLoad()
    {
        node.Attach(effectsSource);
        node.Attach(musicSource);
        if (buttonSource is not null)
            node.Attach(buttonSource);
    }

    // The first load of the options comes with the scene, before this start.
    protected override void OnStart()
    {
        options.onLoaded += ApplyOptions;
        ApplyOptions();
    }

    /// <summary>
    /// An equal value is not saved, so applying freshly loaded options does not write them back.
    /// </summary>
    static void Store(ref float stored, float volume)
    {
        if (stored == volume)
            return;
        stored = volume;
        options.Save();
    }

    void ApplyOptions()
    {
        ApplyEffectsVolume();
        MusicSliderChange(options.sound.musicVolume);
    }

    void ApplyEffectsVolume()
    {
        effectsSource.volume = options.sound.effectsVolume;
        buttonSource?.volume = options.sound.effectsVolume;
    }
}
