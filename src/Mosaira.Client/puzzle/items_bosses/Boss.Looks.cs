/*
 * Plays a boss's clips, effects and sounds, choosing between healthy and weak clips by the hit
 * points at the moment of the call. LoadArt builds the figure that the other methods play on, so
 * Init has to run it first, with the boss's data and hit points already set. The rules elsewhere
 * in the class start a clip here and time their next step with GetAnimationPlayTime. Nothing here
 * changes the boss's state; a STATE passed in only names a clip.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.Puzzle;

// A boss's figure and voice.
public sealed partial class Boss
{
    public const string ANIM_NAME_IDLE = "IDLE", ANIM_NAME_LOW = "LOW", ANIM_NAME_DIE = "DIE";
    public const string ANIM_NAME_ATTACK = "ATTACK", ANIM_NAME_ATTACK_LOW = "ATTACK_LOW";
    public const string ANIM_NAME_JUMP = "JUMP", ANIM_NAME_JUMP_LOW = "JUMP_LOW";
    public const string ANIM_NAME_HIT = "HIT", ANIM_NAME_HIT_LOW = "HIT_LOW";

    /// <summary>The longest that play waits for each animation, in seconds.</summary>
    public const float ANIM_PLAYTIME_ATTACK = 1, ANIM_PLAYTIME_JUMP = 0.2f, ANIM_PLAYTIME_HIT = 1, ANIM_PLAYTIME_DIE = 1.5f;

    /// <summary>
    /// Hit waits this long before the boss comes to rest when it is struck in the air, where no hit
    /// clip is played.
    /// </summary>
    public const float ANIM_PLAYTIME_HIT_MOVING = 2;
    public const float SOUND_IDLE_INTERVAL = 3;

    const string FallbackRig = "Boss_001";
    const float ShadowPixelsPerUnit = 2.5f;

    public Skeleton m_Character { get; private set; } = null!;

    public string GetAnimationName(STATE of) => of switch
    {
        STATE.IDLE => IsLowHP() ? ANIM_NAME_LOW : ANIM_NAME_IDLE,
        STATE.ATTACK => ByHealth(ANIM_NAME_ATTACK, ANIM_NAME_ATTACK_LOW),
        STATE.JUMP => ByHealth(ANIM_NAME_JUMP, ANIM_NAME_JUMP_LOW),
        STATE.HIT => ByHealth(ANIM_NAME_HIT, ANIM_NAME_HIT_LOW),
        STATE.DIE => ANIM_NAME_DIE,
        _ => "",
    };

    public float GetAnimationPlayTime(STATE of)
    {
        var name = GetAnimationName(of);
        // The shorter of clip and limit wins: a hit clip of 1.4 seconds is waited on for 1, one of
        // 0.6 for 0.6. States without a limit wait for the whole clip.
        var seconds = Math.Min(m_Character.Duration(name), of switch
        {
            STATE.ATTACK => ANIM_PLAYTIME_ATTACK,
            STATE.JUMP => ANIM_PLAYTIME_JUMP,
            STATE.HIT => ANIM_PLAYTIME_HIT,
            STATE.DIE => ANIM_PLAYTIME_DIE,
            _ => float.MaxValue,
        });
        QlmDebug.Log($"{name} : {seconds}");
        return seconds;
    }

    public void UseSkill() => PlayOnce(STATE.ATTACK);

    public void PlayHit() => PlayOnce(STATE.HIT);

    public void PlayDie()
    {
        PlayOnce(STATE.DIE);
        StartRoutine(Co_BossDie());
    }

    public void PlaySmog() => m_Smog.PlayAndHide();

    public void PlayImpact() => m_Impact.PlayAndHide();

    /// <summary>
    /// A rig without the weak variant keeps its normal clip. The resting clip does not pass through
    /// here, so LOW is asked for without this check.
    /// </summary>
    string ByHealth(string clip, string lowClip) => IsLowHP() && m_Character.Has(lowClip) ? lowClip : clip;

    void LoadArt()
    {
        m_Shadow_R.Sprite = AssetManager.GetSprite(AssetManager.TYPE.BOSS_SHADOW, $"{bossData.resource_id}_Shadow", true,
            ShadowPixelsPerUnit);
        // The fallback serves both a row that names no rig and a name that finds none.
        var rig = AssetManager.GetSpine(AssetManager.TYPE.BOSS, bossData.resource_id ?? FallbackRig)
            ?? AssetManager.GetSpine(AssetManager.TYPE.BOSS, FallbackRig)!;
        m_Character = Skeleton.Create(rig, m_Feet);
        m_Character.Play(GetAnimationName(STATE.IDLE), loop: true);
    }

    void PlayOnce(STATE animation)
    {
        m_Character.Stop();
        m_Character.Play(GetAnimationName(animation));
    }

    void PlayRest()
    {
        m_Character.Play(GetAnimationName(STATE.IDLE), loop: true);
        // Rest can begin again while the voice is still running, and a second loop would double
        // the sound. A weak boss stays silent.
        StopIdleVoice();
        if (!IsLowHP())
            StartRoutine(play_idle_sound());
    }

    void StopIdleVoice() => StopRoutines(nameof(play_idle_sound));

    static IEnumerator play_idle_sound()
    {
        while (true)
        {
            // The wait comes first, so a boss that is disturbed within 3 seconds of coming to rest
            // makes no sound.
            yield return Wait.Seconds(SOUND_IDLE_INTERVAL);
            engine.PlayBossIdleSound?.Invoke();
        }
    }

    IEnumerator Co_BossDie()
    {
        m_Character.Node.PunchScale(new(0.3f, 0.3f, 1), 1);
        m_T_Shadow_Unit.PunchScale(new(0.1f, 0.1f, 1), 1);
        engine.PlayBossDieSound?.Invoke();
        yield return Wait.Seconds(GetAnimationPlayTime(STATE.DIE));
        OnDieEnd();
    }

    /// <summary>
    /// Only hides the figure. The boss stays in the engine's list, where its hit points still count
    /// towards the win, until DestroyBosses removes it.
    /// </summary>
    void OnDieEnd() => m_T_Body.Active = m_T_Shadow.Active = false;
}
