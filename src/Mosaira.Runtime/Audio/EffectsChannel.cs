namespace Mosaira.Runtime.Audio;

/// <summary>Plays short sounds, which overlap one another and the music.</summary>
public sealed class EffectsChannel
{
    public bool Mute
    {
        get;
        set
        {
            field = value;
            AudioDevice.Output.MuteEffects(value);
        }
    }

    public void Play(SoundClip? clip, float volume = 1)
    {
        if (clip.IsAlive() && !Mute && volume > 0)
            AudioDevice.Output.PlayEffect(clip, Math.Min(volume, 1));
    }
}
