namespace Zet.Astravel;

/// <summary>The game's sound: one of its ambient pieces, and the click of its buttons.</summary>
public class Sound : Zet.Sound
{
    public AudioClip[] musicClips = [Sounds.drift, Sounds.farShore];

    public Sound() => buttonSource = new() { clip = Sounds.click };

    public override void PlayMusicDefult() =>
        PlayMusic(musicClips.Length > 0 ? Rng.shared.Pick(musicClips) : null, restartIfSame: false);
}
