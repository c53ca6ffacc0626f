/*
 * Plays clips through MonoGame's SoundEffect, with many short effects at once and one piece of
 * music. Open decides once whether the game gets this class or a silent output. Each clip is
 * turned into a SoundEffect when first played and kept until Release; every playback is a separate
 * instance made by NewVoice. Effects that have finished are cleared away only when the next effect
 * is played or their clip is released.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Mosaira.Runtime;
using Mosaira.Runtime.Audio;

namespace Mosaira.Desktop;

/// <summary>Plays the game's sound on the machine's sound device.</summary>
sealed class Speakers : IAudioOutput
{
    const int MaxVoices = 24;

    /// <summary>Copies of a clip begun this close together would add up to one loud sound, so only the first plays.</summary>
    const long SameMomentMilliseconds = 25;

    readonly Dictionary<SoundClip, SoundEffect> _uploaded = [];
    /// <summary>
    /// Kept in the order of starting, since new voices go to the end; PlayEffect relies on that to
    /// find the oldest.
    /// </summary>
    readonly List<Voice> _voices = [];
    Voice? _music;
    float _musicVolume = 1;
    /// <summary>
    /// In octaves, as SoundEffectInstance.Pitch takes it. Kept with the volume so that music
    /// started later begins with the last adjustment.
    /// </summary>
    float _musicOctaves;

    sealed record Voice(SoundClip Clip, SoundEffectInstance Instance, float Volume, long StartedAt);

    /// <summary>
    /// Held in a static field because ALSA keeps the bare function pointer, which does not stop the
    /// garbage collector from taking the delegate. It can ignore ALSA's arguments, as under Cdecl
    /// the caller clears them from the stack.
    /// </summary>
    static readonly ErrorHandler IgnoreError = () => { };

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void ErrorHandler();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int SetErrorHandler(ErrorHandler handler);

    /// <summary>The speakers, or a silent output on a machine without a sound device.</summary>
    public static IAudioOutput Open()
    {
        try
        {
            // Must come before Initialize, which opens the device and would set off ALSA's
            // messages.
            HushAlsa();
            SoundEffect.Initialize();
            return new Speakers();
        }
        catch (Exception error) when (error is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            Log.Warning("No sound device was found, so the game runs silent.");
            return new SilentOutput();
        }
    }

    /// <summary>Without a sound card ALSA prints a screenful of complaints of its own; the warning above says it all.</summary>
    static void HushAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(setHandler)(IgnoreError);
    }

    public void PlayEffect(SoundClip clip, float volume)
    {
        // Finished voices go first, so that they neither count towards MaxVoices nor hold back a
        // new copy of their clip.
        EndVoices(voice => voice.Instance.State == SoundState.Stopped);
        var now = Environment.TickCount64;
        if (_voices.Exists(voice => voice.Clip == clip && now - voice.StartedAt < SameMomentMilliseconds))
            return;
        // With 24 voices still sounding, the oldest is cut off to make room for the new one.
        if (_voices.Count >= MaxVoices)
        {
            _voices[0].Instance.Dispose();
            _voices.RemoveAt(0);
        }

        var started = NewVoice(clip, volume);
        started.Instance.Play();
        _voices.Add(started);
    }

    public void MuteEffects(bool mute)
    {
        // The record keeps the volume asked for, so unmuting can restore it after the instance was
        // set to 0.
        foreach (var voice in _voices)
            voice.Instance.Volume = mute ? 0 : voice.Volume;
    }

    public void StartMusic(SoundClip clip, bool loop)
    {
        StopMusic();
        _music = NewVoice(clip, _musicVolume);
        _music.Instance.IsLooped = loop;
        _music.Instance.Pitch = _musicOctaves;
        _music.Instance.Play();
    }

    public void AdjustMusic(float volume, float pitch)
    {
        _musicVolume = volume;
        // Turns a speed ratio into octaves: 2 gives 1, 1 gives 0 and 0.5 gives -1. The clamp keeps
        // the result within the -1 to 1 that Pitch accepts.
        _musicOctaves = MathF.Log2(Math.Clamp(pitch, 0.5f, 2));
        if (_music == null)
            return;
        _music.Instance.Volume = _musicVolume;
        _music.Instance.Pitch = _musicOctaves;
    }

    public void StopMusic()
    {
        _music?.Instance.Dispose();
        _music = null;
    }

    public void Release(SoundClip clip)
    {
        // Whatever plays the clip ends before the SoundEffect it plays from is disposed.
        if (_music?.Clip == clip)
            StopMusic();
        EndVoices(voice => voice.Clip == clip);
        if (_uploaded.Remove(clip, out var effect))
            effect.Dispose();
    }

    Voice NewVoice(SoundClip clip, float volume)
    {
        if (!_uploaded.TryGetValue(clip, out var effect))
            _uploaded[clip] = effect = new SoundEffect(clip.Samples.ToArray(), clip.SampleRate, AudioChannels.Mono);
        var instance = effect.CreateInstance();
        instance.Volume = volume;
        return new Voice(clip, instance, volume, Environment.TickCount64);
    }

    void EndVoices(Predicate<Voice> shouldEnd)
    {
        // FindAll returns a list of its own, so removing from _voices inside the loop is allowed.
        foreach (var voice in _voices.FindAll(shouldEnd))
        {
            voice.Instance.Dispose();
            _voices.Remove(voice);
        }
    }
}
