/*
 * Drives SoundManager through its static calls and reads what reached the audio device from a
 * RecordingOutput. The constructor sets up that output and the templates, and each test then calls
 * Init, which gives every id the same table volume. Tracks lists the music that was started,
 * Effects the one-shot sounds, and Run moves the time for repeated ones.
 */
using Mosaira.Client.Foundation;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Audio;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Tests.Foundation;

public class SoundManagerTests : OfflineWorld
{
    const float TableVolume = 0.8f;

    readonly RecordingOutput _heard = new();
    readonly SoundManager _manager;

    public SoundManagerTests()
    {
        // The output and the templates must be in place before Instance is first read, because
        // that brings the manager into being.
        AudioDevice.Output = _heard;
        Templates.Register(typeof(SoundManager).Assembly);
        _manager = SoundManager.Instance;
    }

    [Fact]
    public void EachManagerIsSilentUntilItsOwnInit()
    {
        // Played before Init, so it must leave no trace; the list of tracks at the end holds only
        // bgm_main.
        SoundManager.PlaySound(ESoundID.bgm_stage_boss);
        Init();
        SoundManager.PlaySound(ESoundID.bgm_main);
        // A second manager made from the template is destroyed at once, and the music of the first
        // plays on.
        Assert.True(Templates.Instantiate(SoundManager.TemplatePath).IsDestroyed);
        Assert.NotNull(_heard.Music);

        // The successor hasn't had its own Init, so it stays silent even though the destroyed
        // manager had been set up.
        _manager.Node.Destroy();
        Assert.NotSame(_manager, SoundManager.Instance);
        SoundManager.PlaySoundOneshot(ESoundID.common_bt);
        Assert.Null(_heard.Music);
        Assert.Equal(["bgm_main"], _heard.Tracks);
        Assert.Empty(_heard.Effects);
    }

    [Fact]
    public void ARunningTrackLosesItsPitchButIsNotRestarted()
    {
        Init();
        SoundManager.PlaySound(ESoundID.bgm_main);
        SoundManager.SetBgmPitch(1.3f);
        Assert.Equal(1.3f, _heard.MusicPitch);
        SoundManager.PlaySound(ESoundID.bgm_main);
        // Asking for the running track again resets its pitch to 1 but starts nothing. After
        // StopSound the same call does start it again.
        Assert.Equal((1, 1f), (_heard.Tracks.Count, _heard.MusicPitch));

        SoundManager.StopSound();
        SoundManager.PlaySound(ESoundID.bgm_main);
        Assert.Equal(2, _heard.Tracks.Count);
    }

    [Fact]
    public void AReplacedTrackIsUnloadedAndLoadedAgainWhenWanted()
    {
        Init();
        SoundManager.PlaySound(ESoundID.bgm_main);
        // Kept so that the test can see this very clip unloaded once another track takes its
        // place, and a different object loaded later.
        var lobby = _heard.Music;
        SoundManager.StopSound();
        SoundManager.PlaySound(ESoundID.bgm_stage_normal);
        Assert.False(lobby.IsAlive());

        SoundManager.PlaySound(ESoundID.bgm_main);
        Assert.True(_heard.Music.IsAlive());
        Assert.NotSame(lobby, _heard.Music);
        Assert.Equal(["bgm_main", "bgm_stage_normal", "bgm_main"], _heard.Tracks);
    }

    [Fact]
    public void MutesOutliveALossOfFocus()
    {
        Init();
        SoundManager.PlaySound(ESoundID.bgm_main);
        _manager.bgmMute = true;
        _manager.Paused();
        // Played while paused, so it is missing from the effects below.
        SoundManager.PlaySoundOneshot(ESoundID.common_bt);
        _manager.Resume();
        SoundManager.PlaySoundOneshot(ESoundID.boss_effect_attack, isForceVolume: true, 0.5f);

        // Only the player's own mute is stored: the pause leaves sfxMute at 0, and Resume doesn't
        // bring the muted music back.
        Assert.Equal((1, 0, 0f), (Prefs.GetInt("bgmMute"), Prefs.GetInt("sfxMute"), _heard.MusicVolume));
        Assert.Equal([("boss_effect_attack", 0.5f)], _heard.Effects);
        _manager.bgmMute = false;
        Assert.Equal(TableVolume, _heard.MusicVolume);
    }

    [Fact]
    public void RepeatsKeepTheirCountAndStopTogether()
    {
        Init();
        SoundManager.PlaySoundOneshotLoop(new(ESoundID.stage_siren, 3, 0.5f));
        // The first repeat sounds at once and the others follow at half-second intervals. Three
        // seconds would have room for more than three, so the count is what ends it.
        Assert.Single(_heard.Effects);
        Run(seconds: 3);
        Assert.Equal(3, _heard.Effects.Count);

        SoundManager.PlaySoundOneshotLoop(new(ESoundID.stage_siren, 100, 0.5f));
        SoundManager.PlaySoundOneshotLoop(new(ESoundID.item_hint, 100, 0.5f));
        SoundManager.StopLoopSound();
        Run(seconds: 3);
        // Each of the two new loops sounded once when it was started, which makes 3 + 2 = 5. The
        // stop ends both, whatever their id.
        Assert.Equal(5, _heard.Effects.Count);
    }

    [Fact]
    public void AVoiceIsAnyTakeOfItsMood()
    {
        Init();
        // Forty calls give both takes ample chance to be picked. The name "nobody" has no clips,
        // and asking for it must neither throw nor play anything.
        for (var call = 0; call < 40; call++)
        {
            SoundManager.PlayVoice("resident_baby_f", EAnimalFriendSoundType._happy_);
            SoundManager.PlayVoice("nobody", EAnimalFriendSoundType._happy_);
        }
        Assert.Equal(["resident_baby_f_happy_1", "resident_baby_f_happy_2"], _heard.Effects.Select(take => take.Name).Distinct().Order());
    }

    [Fact]
    public void ClearUnloadsTheLeastPlayed()
    {
        // There is room for one clip. combo_2 has been played once and combo_1 only loaded, so
        // Clear unloads combo_1, which is loaded again when next asked for.
        Init(cacheSize: 1);
        var rare = _manager.GetAudioClip("combo_1");
        var common = _manager.GetAudioClip("combo_2");
        SoundManager.PlaySoundOneshot(ESoundID.combo_2);
        SoundManager.Clear();

        Assert.Equal((false, true), (rare.IsAlive(), common.IsAlive()));
        Assert.True(_manager.GetAudioClip("combo_1").IsAlive());
    }

    static void Init(int cacheSize = 50) => SoundManager.Init(cacheSize, Enum.GetNames<ESoundID>().Select(name => (name, TableVolume)));
}
