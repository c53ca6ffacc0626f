using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.ServerStatic;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

// Bosses stand on tiles, jump and use skills as matches wear their counters down, and fall to the flames of attack tiles.
public sealed partial class Engine
{
    /// <summary>Where the boss lessons need their boss to land.</summary>
    public const string TutorialBossKey = "0,1,8";

    /// <summary>The HUD has a gauge for so many.</summary>
    const int TrackedBosses = 2;

    static readonly Vector3 BossStart = new(0, -400, -350);
    static readonly Cell BossParking = new(1, MAP_HEIGHT, 0);

    Node? _bossMarkPos;

    /// <summary>Null on a stage without bosses.</summary>
    public Boss[]? bossList { get; private set; }

    public int _totalBossCnt => bossList?.Length ?? 0;

    /// <summary>The bosses still standing.</summary>
    public int _curBossCnt { get; set; }

    BossData? BossRow => missionType == EMissionType.BOSS ? Statics.Instance.boss_data.GetValueOrDefault(missionCondition) : null;
    bool AreAllBossesDown => bossList?.All(boss => boss.hp <= 0) == true;

    public void JumpBoss(Boss boss, bool forceJump)
    {
        RevertBossPosition(boss.id);
        if (_map.clickableBlockKeyList is not [_, ..] free)
            return;
        var key = TutorialManager.IsTeachingBosses ? TutorialBossKey : free[Rng.Range(0, free.Count)];
        if (!_map.stageBlockList.TryGetValue(key, out var anchor))
            return;

        PlayBossLaughSound();
        // First, since dropping the selection marks that tile as free whatever has landed on it.
        RevertSelect(false);
        SetBlocksBossEffect(boss, anchor);
        boss.Jump(anchor.Node, forceJump);
        if (_map.pairCnt == 0)
            Park(boss);
    }

    public void ReJumpBossAll()
    {
        LiftBosses();
        foreach (var boss in bossList ?? [])
            JumpBoss(boss, forceJump: true);
    }

    public void RevertBossPosition(int bossId) => _map.RevertBossMark(bossId);

    public void RevertBossMarkAll(int bossId) => _map.RevertBossMarkAll(bossId);

    public List<Block> SetBlocksBossEffect(Boss boss, Block anchor) => _map.SetBossMark(boss.id, boss.GetBossRange(anchor.initPosition));

    /// <summary>Has each boss do what is due, and moves them all if they stand on the last move.</summary>
    public void MakeBossDecision()
    {
        if (bossList is not { } bosses)
            return;
        foreach (var boss in bosses)
        {
            if (boss.state == Boss.STATE.DIE)
                CheckClear_Boss();
            else if (boss.state == Boss.STATE.JUMP)
                JumpBoss(boss, forceJump: false);
            else if (boss.state == Boss.STATE.ATTACK)
                UseBossSkill(boss);
        }
        if (_map.IsFindAvailableMatchBlock() is null)
        {
            foreach (var boss in bosses.Where(boss => boss.state != Boss.STATE.DIE))
                JumpBoss(boss, forceJump: true);
        }
        ShowSelectionAgain();
    }

    /// <summary>The bosses' side of every match.</summary>
    public void AttackBoss()
    {
        int[] order = [.. Enumerable.Range(0, _totalBossCnt)];
        this.ShuffleIntArray(ref order);
        if (curSelectedBlock is not { } tile
            || order.Select(index => bossList![index]).FirstOrDefault(boss => boss.IsStanding) is not { } target)
        {
            // Also with every boss down: a flame that is never sent would hold back the clear check for good.
            _isBossAttackAnimation = false;
            return;
        }
        if (tile.specialBlockId == SPECIAL_ID.BOSS_ATTACK)
            _mono.CreateBossAttackEffect(target, tile.Node.Position);
        TireAnyBoss();
    }

    /// <summary>A flame has found its boss down already, and goes on to another.</summary>
    public void ChangeBossAttackTarget(Boss boss, Vector3 position)
    {
        if (bossList?.FirstOrDefault(other => other.IsStanding) is not { } target)
        {
            _isBossAttackAnimation = false;
            return;
        }
        _mono.CreateBossAttackEffect(target, position);
        TireAnyBoss();
    }

    public void UseBossSkill(Boss boss)
    {
        if (boss.state == Boss.STATE.ATTACK_ONGOING)
            return;
        switch (boss.bossData.skill)
        {
            case BOSS_SKILL_SECRET or BOSS_SKILL_ICE:
                UseTileSkill(boss, isIce: boss.bossData.skill == BOSS_SKILL_ICE);
                break;
            case BOSS_SKILL_INDIA_INK or BOSS_SKILL_BANANA or BOSS_SKILL_SNOWBALL:
                _mono.BossSkill_ThrowingObjects(boss, boss.bossData.skill);
                break;
        }
    }

    /// <summary>Frees the tiles under fallen bosses, and wins the stage if all have fallen.</summary>
    public bool CheckClear_Boss()
    {
        if (bPauseTime || !IsPlaying || bossList is null)
            return false;
        foreach (var boss in bossList.Where(boss => boss.hp <= 0))
            RevertBossMarkAll(boss.id);
        if (!AreAllBossesDown)
            return false;
        SetStateSuccess();
        return true;
    }

    /// <summary>Recounts if a tile has been broken from under a boss.</summary>
    public void CheckBossBlock()
    {
        if (bossList?.Any(boss => !_map.CheckBossBlockStatus(boss.id)) == true)
            _map.IsFindAvailableMatchBlock();
    }

    public void ShowBossHp()
    {
        foreach (var boss in (bossList ?? []).Where(boss => boss.hp > 0))
            ShowBossHpGauge(boss.HpFraction, boss.id);
    }

    void CreateBoss()
    {
        for (var i = 0; i < TrackedBosses; i++)
            StopTrackBoss?.Invoke(i);
        if (BossRow is not { } row)
            return;
        bossList = new Boss[row.cnt];
        _curBossCnt = row.cnt;
        for (var i = 0; i < row.cnt; i++)
        {
            var boss = bossList[i] = Templates.Instantiate<Boss>(Boss.TemplatePath, mTransform);
            boss.Node.LocalPosition = BossStart;
            boss.Init(i, row);
            StartTrackBoss?.Invoke(boss.m_SpinePlaceHolder, i);
        }
    }

    void ReportBosses(Boss[] bosses)
    {
        SetMissionCnt(null, bosses.Length.ToString());
        foreach (var boss in bosses)
            SetBossHP?.Invoke(1, boss.id);
    }

    void DestroyBosses()
    {
        foreach (var boss in bossList ?? [])
        {
            StopTrackBoss?.Invoke(boss.id);
            boss.Node.Destroy();
        }
        bossList = null;
    }

    void LiftBosses()
    {
        foreach (var boss in bossList ?? [])
        {
            RevertBossPosition(boss.id);
            HideBossHp();
        }
    }

    /// <summary>A boss that would leave the player no move waits beside the board instead.</summary>
    void Park(Boss boss)
    {
        if (!_bossMarkPos.IsAlive())
            _bossMarkPos = new("bossMarkPos", mTransform);
        _bossMarkPos.LocalPosition = _map.GetBlockPos((int)BLOCK_SHIFT.ORIGIN, BossParking.Layer, BossParking.Row, BossParking.Column);
        RevertBossPosition(boss.id);
        boss.Jump(_bossMarkPos, foceJump: true);
        HideBossHp();
    }

    void TireAnyBoss() =>
        bossList?[Rng.Range(0, bossList.Length)].DecreaseMovePoint(Statics.SystemInt(CSystemID.BOSS_ATTACK_DAMAGE_NORMAL));

    void UseTileSkill(Boss boss, bool isIce)
    {
        var free = _map.FreeTiles.ToList();
        int[] order = [.. Enumerable.Range(0, free.Count)];
        this.ShuffleIntArray(ref order);
        var target = order.Select(index => free[index])
            .FirstOrDefault(tile => tile.IsPlain && tile.blockTypeId != COLLECTING_EVENT_BLOCK_TYPE && (!isIce || CanFreeze(tile)));
        if (target is null)
            boss.state = Boss.STATE.IDLE;
        else if (isIce)
            _mono.BossSkillChangeBlockToIce(boss, [target]);
        else
            _mono.BossSkillChangeBlockToSecret(boss, [target]);

        bool CanFreeze(Block tile) => !tile.IsMarked && _map.HasMatchableBlock_ArroundCheck(tile, 2);
    }
}
