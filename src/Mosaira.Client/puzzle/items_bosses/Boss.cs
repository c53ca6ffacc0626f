using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.ServerStatic;
using Mosaira.Runtime;

namespace Mosaira.Client.Puzzle;

/// <summary>A boss on the board: its hit points, and the two counters that bring on its jump and its skill.</summary>
public sealed partial class Boss : Component
{
    public const float BOSS_LOW_HP = 0.2f;

    int _attackDamageCounter, _moveDamageCounter;

    /// <summary><c>ATTACK</c> and <c>JUMP</c> are due and wait for the engine's decision. <c>HIT</c> only names an animation.</summary>
    public enum STATE { IDLE, ATTACK, ATTACK_ONGOING, JUMP, MOVING, DIE, HIT }

    public int id { get; private set; }
    public BossData bossData { get; private set; } = null!;
    public STATE state { get; set; }
    public float hp { get; private set; }
    public float HpFraction => hp / bossData.hp;

    /// <summary>In percent.</summary>
    public float remaindHP => 100 * HpFraction;

    public bool IsStanding => hp > 0 && state != STATE.DIE;

    /// <summary>The covered area: left, right, bottom, top.</summary>
    public float[] collisionRange { get; private set; } = new float[4];

    static Engine engine => Engine.Instance;

    public void Init(int inId, BossData row)
    {
        (id, bossData, hp) = (inId, row, row.hp);
        _moveDamageCounter = row.move_damage;
        _attackDamageCounter = row.skill_value;
        LoadArt();
    }

    public bool IsLowHP() => HpFraction <= BOSS_LOW_HP;

    public int GetSizeRange() => IsLowHP() ? bossData.size_range_after : bossData.size_range;

    /// <summary>An unknown size keeps the last range, which then moves once more by the offset to the tile's face.</summary>
    public float[] GetBossRange(Vector3 anchor)
    {
        if (CBossRange.Area(GetSizeRange()) is { } area)
            collisionRange = [anchor.X + area.Left, anchor.X + area.Right, anchor.Y + area.Bottom, anchor.Y + area.Top];
        var toFace = InGame.Config.EFFECT_OFFSET;
        collisionRange = [collisionRange[0] + toFace.X, collisionRange[1] + toFace.X, collisionRange[2] + toFace.Y, collisionRange[3] + toFace.Y];
        return collisionRange;
    }

    /// <summary>False when the boss was down already.</summary>
    public bool DecreaseHP(int damage)
    {
        if (hp == 0)
            return false;
        hp = Math.Max(hp - damage, 0);
        _attackDamageCounter -= damage;
        CheckSkillDue();
        return true;
    }

    public void DecreaseMovePoint(int points)
    {
        _attackDamageCounter -= points;
        _moveDamageCounter -= points;
        if (_moveDamageCounter >= 0)
        {
            CheckSkillDue();
        }
        else if (state == STATE.IDLE)
        {
            _moveDamageCounter = IsLowHP() ? 2 * bossData.move_damage / 3 : bossData.move_damage;
            state = STATE.JUMP;
        }
    }

    /// <summary>A flame has struck.</summary>
    public void Hit()
    {
        StopIdleVoice();
        if (hp <= 0)
        {
            Die();
            return;
        }
        _attackDamageCounter = bossData.skill_value;
        if (state != STATE.MOVING)
            PlayHit();
        CallLater(OnHitEnd, state == STATE.MOVING ? ANIM_PLAYTIME_HIT_MOVING : GetAnimationPlayTime(STATE.HIT));
    }

    /// <summary>Comes to rest after a hit, a landing or a skill.</summary>
    public void OnHitEnd()
    {
        if (hp <= 0)
            Die();
        else
            PlayRest();
        DecreaseHP(0);
        engine.MakeBossDecision();
    }

    public void DoneAttackAction()
    {
        _attackDamageCounter = bossData.skill_value;
        if (state != STATE.DIE)
            OnHitEnd();
    }

    public void Die()
    {
        if (engine.bPauseTime)
            return;
        StopIdleVoice();
        state = STATE.DIE;
    }

    void CheckSkillDue()
    {
        if (state != STATE.IDLE || bossData.skill < 1 || _attackDamageCounter >= 0)
            return;
        QlmDebug.Log("boss attack!!!!!!!!");
        state = STATE.ATTACK;
        _attackDamageCounter = bossData.skill_value;
    }
}
