/*
 * Turns playing audio sources into one stream of samples. Follow runs in the frame loop and keeps
 * a Voice for each take of a source, while Mix runs on the audio callback and adds the voices up.
 * Both hold the same lock, which guards the list and the voices' levels and positions. A voice
 * outlives its source's stop until its level has ramped down to zero.
 */
namespace Desktop;

/// <summary>Follows the engine's audio sources from the frame loop, and mixes them on the speaker's thread.</summary>
sealed class Mixer
{
    // Every change of level is spread over some milliseconds, or stopping a sound would crackle.
    const float rampPerSample = 1 / (0.02f * AudioClip.sampleRate);

    readonly Lock gate = new();
    readonly List<Voice> voices = [];

    public void Follow(IReadOnlyList<AudioSource> sources)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Follow();
            voices.RemoveAll(static voice => voice.isOver);
            for (var i = 0; i < sources.Count; i++)
            {
                if (sources[i].isPlaying && !HasVoice(sources[i]))
                    voices.Add(new(sources[i]));
            }
        }
    }

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(output);
        }
        // Several loud voices can add up to more than 1, so the sum is limited only after the last
        // one.
        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    bool HasVoice(AudioSource source)
    {
        foreach (var voice in voices)
        {
            if (voice.Plays(source))
                return true;
        }
        return false;
    }

    /// <summary>One take of one source.</summary>
    sealed class Voice
    {
        readonly AudioSource source;
        readonly Task<float[]> rendering;
        readonly int take;
        long position;
        float level, wantedLevel;
        bool loops, isReleased;

        public Voice(AudioSource source)
        {
            var clip = source.clip!;
            (this.source, take, position) = (source, source.take, (long)(source.time * AudioClip.sampleRate));
            // Samples are fetched off both threads. Until they are ready AddTo adds nothing and
            // position stands still, so a slow clip starts late but loses no beginning.
            rendering = Task.Run(() => clip.samples);
            Follow();
            // A one-shot from its beginning starts at full level to keep its attack; a loop or a
            // start midway fades in.
            level = loops || position > 0 ? 0 : wantedLevel;
        }

        public bool isOver => isReleased && (level == 0 || !rendering.IsCompletedSuccessfully);

        public bool Plays(AudioSource other) => other == source && other.take == take;

        public void Follow()
        {
            // The speaker lags behind the engine's clock: a sound that ran out there is still played to its end here.
            var hasRunOut = !source.loop && source.time >= source.clip?.seconds;
            // Release is final. A new take releases the old voice at once, so the two overlap
            // while it fades. A one-shot that ran out keeps its level until AddTo reaches the last
            // sample and sets it to 0; the next Follow then releases it.
            isReleased |= source.take != take || (!source.isPlaying && (!hasRunOut || level == 0));
            (wantedLevel, loops) = (isReleased ? 0 : Mathf.Clamp01(source.volume), source.loop);
        }

        public void AddTo(Span<float> output)
        {
            if (!rendering.IsCompletedSuccessfully)
                return;
            var samples = rendering.Result;
            foreach (ref var sample in output)
            {
                if (!loops && position >= samples.Length)
                {
                    level = 0;
                    return;
                }
                // A change from 0 to 1 takes 0.02 seconds of samples.
                level = Mathf.MoveTowards(level, wantedLevel, rampPerSample);
                sample += samples[position++ % samples.Length] * level;
            }
        }
    }
}
