namespace Mosaira.Runtime.Audio;

/// <summary>Where sound ends up: the speakers, a test's recording, or nowhere.</summary>
public interface IAudioOutput
{
    void PlayEffect(SoundClip clip, float volume);

    /// <summary>Also silences, or gives back, the effects that are still ringing.</summary>
    void MuteEffects(bool mute);

    /// <summary>Replaces the running track, at the volume and pitch last given to <see cref="AdjustMusic"/>.</summary>
    void StartMusic(SoundClip clip, bool loop);

    /// <summary>Pitch is a rate: 1 is as recorded, 2 twice as fast and an octave higher.</summary>
    void AdjustMusic(float volume, float pitch);

    void StopMusic();

    /// <summary>Frees whatever is held for a clip that is being destroyed.</summary>
    void Release(SoundClip clip);
}

/// <summary>Holds the output that the channels play on. It is silent until the host hands in another.</summary>
public static class AudioDevice
{
    public static IAudioOutput Output { get; set; } = new SilentOutput();
}

/// <summary>The output of a run without speakers.</summary>
public sealed class SilentOutput : IAudioOutput
{
    public void PlayEffect(SoundClip clip, float volume) { }

    public void MuteEffects(bool mute) { }

    public void StartMusic(SoundClip clip, bool loop) { }

    public void AdjustMusic(float volume, float pitch) { }

    public void StopMusic() { }

    public void Release(SoundClip clip) { }
}
