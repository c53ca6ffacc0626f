using System.Collections;
using Mosaira.Runtime;
using Mosaira.Runtime.Audio;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Foundation;

/// <summary>Plays all music and effects. Requests are ignored until a manager exists and has had its <see cref="Init"/>.</summary>
public sealed partial class SoundManager : Component
{
    public const string TemplatePath = "Prefabs/SoundManager";
    const string MusicMuteKey = "bgmMute";
    const string EffectsMuteKey = "sfxMute";

    static SoundManager? _instance;

    readonly MusicChannel m_AudioBGMSource = new();
    readonly EffectsChannel m_AudioFxSource = new();
    string? _trackKey;

    public static SoundManager Instance => _instance.Alive() ?? Templates.Instantiate<SoundManager>(TemplatePath);

    /// <summary>Stays true over a soft restart, although the new manager waits for its own <see cref="Init"/>.</summary>
    public static bool sound_init { get; private set; }

    public bool bgmMute
    {
        get => m_AudioBGMSource.Mute;
        set
        {
            m_AudioBGMSource.Mute = value;
            StoreMute(MusicMuteKey, value);
        }
    }

    public bool sfxMute
    {
        get => m_AudioFxSource.Mute;
        set
        {
            m_AudioFxSource.Mute = value;
            StoreMute(EffectsMuteKey, value);
        }
    }

    static SoundManager? Ready => _instance.IsAlive() && _instance._hasTables ? _instance : null;

    /// <summary>Switches the music and resets its pitch. The track that is already playing runs on.</summary>
    public static void PlaySound(ESoundID id, bool isLoop = true) => Ready?.PlayMusic(id.ToString(), isLoop);

    public static void StopSound() => Ready?.m_AudioBGMSource.Stop();

    public static void SetBgmPitch(float pitch) => Ready?.m_AudioBGMSource.Pitch = pitch;

    public static void SetBgmVolume(float volume) => Ready?.m_AudioBGMSource.Volume = volume;

    public static void PlaySoundOneshot(ESoundID id, bool isForceVolume = false, float volume = 1) =>
        Ready?.PlayEffect(id.ToString(), isForceVolume ? volume : null);

    public static void PlaySoundOneshot_AnimalFriend(ServerStatic.AnimalFriends animalFriend, EAnimalFriendSoundType soundType) =>
        PlayVoice(animalFriend.sound_prefix, soundType);

    /// <summary>Plays one of a speaker's takes of a mood, chosen at random; nothing if there is none.</summary>
    internal static void PlayVoice(string? speaker, EAnimalFriendSoundType mood) => Ready?.PlayAnyVoice(speaker + mood);

    public static void PlaySoundOneshotLoop(SoundPlayData data) => Ready?.StartRoutine(Co_Repeat(data));

    public static void StopLoopSound() => Ready?.StopRoutines(nameof(Co_Repeat));

    /// <summary>Silences both channels without touching the player's settings.</summary>
    public void Paused()
    {
        m_AudioBGMSource.Mute = true;
        m_AudioFxSource.Mute = true;
    }

    public void Resume()
    {
        m_AudioBGMSource.Mute = IsStoredMute(MusicMuteKey);
        m_AudioFxSource.Mute = IsStoredMute(EffectsMuteKey);
    }

    protected override void Created()
    {
        if (_instance.IsAlive())
        {
            Node.Destroy();
            return;
        }
        _instance = this;
        Resume();
    }

    protected override void Destroyed()
    {
        m_AudioBGMSource.Stop();
        foreach (var clip in m_AudioClips.Values)
            clip.Destroy();
    }

    [Template(TemplatePath)]
    static SoundManager Build() => new Node(nameof(SoundManager)).Add<SoundManager>();

    static bool IsStoredMute(string key) => Prefs.GetInt(key, 0) == 1;

    static void StoreMute(string key, bool mute) => Prefs.SetInt(key, mute ? 1 : 0);

    static IEnumerator Co_Repeat(SoundPlayData data)
    {
        var pause = Wait.Seconds(data.delayTime);
        for (var count = 0; count < data.loopCnt; count++)
        {
            PlaySoundOneshot(data.id);
            yield return pause;
        }
    }

    void PlayMusic(string key, bool isLoop)
    {
        m_AudioBGMSource.Pitch = 1;
        if (m_AudioClips.TryGetValue(key, out var clip) && clip.IsAlive() && clip == m_AudioBGMSource.Clip)
            return;
        m_AudioBGMSource.Volume = GetAudioVolume(key);
        m_AudioBGMSource.Play(GetAudioClip(key), isLoop);
        UnloadTrackBefore(key);
    }

    // A track is a few megabytes and only one plays at a time, so the one before is loaded again when it is wanted again.
    void UnloadTrackBefore(string key)
    {
        if (_trackKey != key && _trackKey is not null && m_AudioClips.Remove(_trackKey, out var before))
            before.Destroy();
        _trackKey = key;
    }

    void PlayEffect(string key, float? volume = null) => m_AudioFxSource.Play(GetAudioClip(key), volume ?? GetAudioVolume(key));

    void PlayAnyVoice(string prefix)
    {
        var takes = m_AudioClipName.Values.Count(name => name.StartsWith(prefix, StringComparison.Ordinal));
        if (takes > 0)
            PlayEffect(prefix + Rng.Range(1, takes + 1));
    }
}
