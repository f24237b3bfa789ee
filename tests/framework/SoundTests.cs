/*
 * Tests music, effects and stored volumes through the Sound object, then the clips' samples and
 * the Mixer directly. The constructor puts Core.options in place before it creates Sound. Time
 * moves only through app.Frame and app.Advance, so playing positions and fades can be checked
 * within narrow ranges.
 */
using Desktop;
using Zet.Astravel;

namespace Tests;

public sealed class SoundTests : IDisposable
{
    readonly TestApp app = new();
    readonly Sound sound;

    public SoundTests()
    {
        Core.options = Scene.Create(new Options());
        sound = Scene.Create(new Sound());
    }

    AudioSource music => sound.musicSource;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Stored_volumes_apply_at_the_start_and_at_every_load()
    {
        sound.EffectsSliderChange(0.25f);
        sound.MusicSliderChange(0);
        app.RestartEngine();
        Core.options = Scene.Create(new Options());
        // Sound is created before the options are loaded, so the stored volumes must reach it
        // through the load.
        var restarted = Scene.Create(new Sound());
        Core.options.Load();
        app.Frame();
        Assert.Equal((false, 0.25f), (restarted.musicSource.isPlaying, restarted.buttonSource!.volume));

        Preferences.Set("options", """{"sound":{"musicVolume":0.5}}""");
        Core.options.Load();
        Assert.Equal((true, 0.5f), (restarted.musicSource.isPlaying, restarted.musicSource.volume));
    }

    [Fact]
    public void Music_restarts_only_when_asked_and_comes_back_at_full_volume_after_a_fade()
    {
        app.Advance(2);
        // Merely playing music must not save any options.
        Assert.False(Preferences.Has("options"));
        sound.PlayMusic(music.clip, restartIfSame: false);
        sound.PauseMusic();
        app.Advance(5);
        sound.PlayMusic(music.clip, restartIfSame: false);
        // About 2 seconds were played before the pause. A restart would give 0, and a pause that
        // did not hold would give 7.
        Assert.InRange(music.time, 1.5, 2.5);

        sound.StopMusic(1);
        app.Advance(0.5);
        // Halfway through a one-second fade from 0.4, the volume is near 0.2.
        Assert.InRange(music.volume, 0.01f, 0.3f);
        // Playing during the fade must cancel it: a second later the music is at full volume and
        // one second in.
        sound.PlayMusic(music.clip, restartIfSame: true);
        app.Advance(1);
        Assert.Equal((true, 0.4f), (music.isPlaying, music.volume));
        Assert.InRange(music.time, 0.9, 1.1);

        sound.StopMusic(1);
        app.Advance(1.1);
        Assert.Equal((false, 0.4f), (music.isPlaying, music.volume));
    }

    [Fact]
    public void A_volume_of_zero_silences_music_and_effects()
    {
        app.Frame();
        sound.MusicSliderChange(0);
        sound.EffectsSliderChange(0);
        sound.PlayMusicDefult();
        sound.PlayEffect(Sounds.click);
        Assert.DoesNotContain(AudioSource.all, source => source.isPlaying);

        sound.EffectsSliderChange(1);
        // Moving the slider plays the button sound by itself, with no call to PlayEffect.
        Assert.True(sound.buttonSource!.isPlaying);
        app.Advance(0.2);
        Assert.False(sound.buttonSource.isPlaying);
    }

    [Fact]
    public void Music_is_audible_and_has_no_crackle_even_at_its_seam()
    {
        foreach (var samples in sound.musicClips.Select(clip => clip.samples))
        {
            // The modulo pairs the last sample with the first, so the jump at the loop's seam is
            // measured too.
            var largestStep = samples.Select((sample, i) => Math.Abs(sample - samples[(i + 1) % samples.Length])).Max();
            Assert.InRange(largestStep, 0, 0.04f);
            Assert.All(samples.Chunk(AudioClip.sampleRate), second => Assert.InRange(second.Max(), 0.05f, 0.5f));
        }
    }

    [Fact]
    public void The_mixer_plays_an_effect_whole_though_the_engine_has_moved_on()
    {
        var (mixer, heard) = (new Mixer(), new float[Sounds.click.samples.Length]);
        var source = Scene.Create(new AudioSource { clip = Sounds.click, volume = 0.5f, playOnEnable = true });
        mixer.Follow([source]);
        // Mixes into the same first 100 samples until sound arrives, so silent blocks before the
        // start are overwritten.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            mixer.Mix(heard.AsSpan(0, 100));
            return heard.Any(sample => sample != 0);
        }, TimeSpan.FromSeconds(30)));
        // Moves the engine on by a second before the rest of the clip is mixed. The remainder must
        // still follow without a gap, giving each sample at half volume.
        app.Advance(1);
        mixer.Follow([source]);
        mixer.Mix(heard.AsSpan(100));
        Assert.Equal(Sounds.click.samples.Select(sample => sample / 2), heard);
    }
}
