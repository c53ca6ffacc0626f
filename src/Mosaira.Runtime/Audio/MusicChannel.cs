namespace Mosaira.Runtime.Audio;

/// <summary>Plays one track at a time. A muted track runs on unheard.</summary>
public sealed class MusicChannel
{
    /// <summary>The track last started, until <see cref="Stop"/>.</summary>
    public SoundClip? Clip { get; private set; }

    public float Volume
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public float Pitch
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public bool Mute
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Starts a track from its beginning. An absent clip leaves silence.</summary>
    public void Play(SoundClip? clip, bool loop)
    {
        Stop();
        if (!clip.IsAlive())
            return;
        Clip = clip;
        Adjust();
        AudioDevice.Output.StartMusic(clip, loop);
    }

    public void Stop()
    {
        if (Clip != null)
            AudioDevice.Output.StopMusic();
        Clip = null;
    }

    void Change<T>(ref T setting, T value)
    {
        setting = value;
        Adjust();
    }

    void Adjust() => AudioDevice.Output.AdjustMusic(Mute ? 0 : Math.Clamp(Volume, 0, 1), Pitch);
}
