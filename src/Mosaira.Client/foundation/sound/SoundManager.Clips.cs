using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Audio;

namespace Mosaira.Client.Foundation;

// The sound table, and the clips loaded on first use.
public sealed partial class SoundManager
{
    readonly Dictionary<string, SoundClip> m_AudioClips = [];
    readonly Dictionary<string, int> m_AudioClipPlayCnt = [];
    readonly Dictionary<string, float> m_AudioClipVolume = [];
    readonly Dictionary<string, string> m_AudioClipName = [];
    int _cacheCnt;
    bool _hasTables;

    /// <summary>Reads the sound table, once for each manager.</summary>
    /// <param name="inCacheCnt">How many clips <see cref="Clear"/> keeps.</param>
    public static void Init(int inCacheCnt)
    {
        Init(inCacheCnt, Statics.Instance.sound.Select(row => (row.Key, row.Value.volume)));
    }

    internal static void Init(int inCacheCnt, IEnumerable<(string Key, float Volume)> table)
    {
        if (_instance.Alive() is not { _hasTables: false } manager)
            return;
        sound_init = true;
        manager._hasTables = true;
        manager._cacheCnt = inCacheCnt;
        foreach (var (key, volume) in table)
            manager.AddRow(key, volume);
    }

    public static float GetAudioClipVolume(ESoundID soundId) => Ready?.GetAudioVolume(soundId.ToString()) ?? 0;

    /// <summary>Unloads the least played clips, down to the size of the cache.</summary>
    public static void Clear() => Ready?.TrimCache();

    public float GetAudioVolume(string soundKey) => m_AudioClipVolume.GetValueOrDefault(soundKey);

    /// <summary>Null for a key that has no row or no clip. A missing clip is looked for again the next time.</summary>
    public SoundClip? GetAudioClip(string key)
    {
        if (!_hasTables)
            return null;
        var clip = m_AudioClips.GetValueOrDefault(key).Alive();
        if (clip is null && m_AudioClipName.TryGetValue(key, out var fileName))
            clip = AssetManager.GetSoundResource(fileName);
        if (clip is null)
        {
            m_AudioClips.Remove(key);
            Log.Missing("sound", key);
            return null;
        }
        m_AudioClipPlayCnt[key]++;
        return m_AudioClips[key] = clip;
    }

    void AddRow(string key, float volume)
    {
        m_AudioClipVolume[key] = volume;
        m_AudioClipPlayCnt[key] = 0;
        m_AudioClipName[key] = key;
    }

    void TrimCache()
    {
        var mostWanted = m_AudioClips.OrderByDescending(entry => (entry.Value.IsAlive(), m_AudioClipPlayCnt[entry.Key]));
        foreach (var (key, clip) in mostWanted.Skip(_cacheCnt).ToList())
        {
            clip.Destroy();
            m_AudioClips.Remove(key);
            m_AudioClipPlayCnt[key] = 0;
        }
    }
}
