/*
 * Turns playback into data: effects and started tracks pile up until the harness clears them,
 * while music, volume, pitch and mute hold only the latest state.
 */
using Mosaira.Runtime.Audio;

namespace Mosaira.Harness;

/// <summary>An output that notes what a player would have heard.</summary>
public sealed class RecordingOutput : IAudioOutput
{
    public List<(string Name, float Volume)> Effects { get; } = [];

    /// <summary>Every track that was started, in order.</summary>
    public List<string> Tracks { get; } = [];

    public SoundClip? Music { get; private set; }

    public float MusicVolume { get; private set; } = 1;

    public float MusicPitch { get; private set; } = 1;

    public bool EffectsMuted { get; private set; }

    /// <summary>
    /// Noted whether or not effects are muted at the time; the mute state is kept apart, in
    /// EffectsMuted.
    /// </summary>
    public void PlayEffect(SoundClip clip, float volume) => Effects.Add((clip.Name, volume));

    public void MuteEffects(bool mute) => EffectsMuted = mute;

    public void StartMusic(SoundClip clip, bool loop)
    {
        Music = clip;
        Tracks.Add(clip.Name);
    }

    public void AdjustMusic(float volume, float pitch) => (MusicVolume, MusicPitch) = (volume, pitch);

    public void StopMusic() => Music = null;

    public void Release(SoundClip clip)
    {
        // Releasing a clip other than the current music changes nothing, and Tracks keeps the name
        // either way.
        if (Music == clip)
            StopMusic();
    }
}
