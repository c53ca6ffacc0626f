/*
 * Runs the fight with a boss as coroutines. A matched pair sends a flame through Co_BossAttack; if
 * it takes hit points, OnBossAttackEndFlame shows the hit and, at zero, Defeat does the counting
 * and the death scene before the board is checked for a clear. The boss's own skills start with
 * WindUp, which waits out his attack animation, and then call Rest, after which tiles are changed
 * or splashes thrown by routines of their own. The engine's attack and pause flags are shared with
 * the rest of the game, so the order in which they are set matters.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.InGameView;

// The fireballs that hit a boss, and the skills with which he answers.
public sealed partial class InGameMono
{
    static readonly Vector3 BehindBoss = new(0, 0, 5);

    public void PlayShakeCamera() => ScreenShake.Play();

    /// <summary>
    /// A boss already at zero gets no flame; the engine is asked at once to change the target
    /// instead.
    /// </summary>
    public void CreateBossAttackEffect(Boss boss, Vector3 tilePosition)
    {
        if (boss.hp != 0)
            StartRoutine(Co_BossAttack(boss, tilePosition));
        else
            engine.ChangeBossAttackTarget(boss, tilePosition);
    }

    public void CreateBossDieEffect(Boss boss) =>
        PlayOverCanvas(BlockEffect.Type.BOSS_DIE_BURST, "Begin", boss.m_SpinePlaceHolder.Position);

    /// <summary>
    /// Shares its routine with the ice skill. Which change the tiles undergo is decided later, from
    /// the skill in the boss's data.
    /// </summary>
    public void BossSkillChangeBlockToSecret(Boss boss, Block[] tiles) => StartRoutine(Co_BossSkillChangeBlockToSpecial(boss, tiles));

    public void BossSkillChangeBlockToIce(Boss boss, Block[] tiles) => StartRoutine(Co_BossSkillChangeBlockToSpecial(boss, tiles));

    public void BossSkill_ThrowingObjects(Boss boss, int skill) => StartRoutine(Co_BossSkill_ThrowingObjects(boss, skill));

    /// <summary>
    /// The state and the skill are set as soon as this is called; the caller must yield the
    /// returned wait to sit out the attack animation.
    /// </summary>
    static Wait WindUp(Boss boss)
    {
        boss.state = Boss.STATE.ATTACK_ONGOING;
        boss.UseSkill();
        return Wait.Seconds(boss.GetAnimationPlayTime(Boss.STATE.ATTACK));
    }

    // A boss who has fallen meanwhile stays down, or he would rise unseen and go on covering tiles; one who jumps keeps flying.
    static void Rest(Boss boss)
    {
        boss.DoneAttackAction();
        if (boss.state == Boss.STATE.ATTACK_ONGOING)
            boss.state = Boss.STATE.IDLE;
    }

    static BossSkillindiaInk.Shape ShapeFor(int skill) => skill switch
    {
        BOSS_SKILL_BANANA => BossSkillindiaInk.Shape.Banana,
        BOSS_SKILL_SNOWBALL => BossSkillindiaInk.Shape.SnowBall1 + Rng.Range(0, 2),
        _ => BossSkillindiaInk.Shape.Ink1 + Rng.Range(0, 2),
    };

    /// <summary>Distinct points of the smallest grid that has enough of them.</summary>
    static Vector3[] SplashSpots(int count, Vector2 area)
    {
        // The grid grows by two each way, so both sides stay odd and there is always a middle
        // point. A count of 15 fits 5 by 3, while 16 needs 7 by 5.
        var (columns, rows) = (5, 3);
        while (columns * rows < count)
            (columns, rows) = (columns + 2, rows + 2);
        // Dividing by one more than the number of columns keeps the outer points off the edge: a
        // width of 600 with 5 columns gives a spacing of 100 and x from -200 to 200.
        var cell = area / new Vector2(columns + 1, rows + 1);
        // Shuffles the point numbers and takes the first ones, so no spot comes twice. In the 5 by
        // 3 grid, number 7 is column 2, row 1, which becomes the centre (0, 0).
        return [.. Enumerable.Range(0, columns * rows).OrderBy(_ => Rng.Value).Take(count)
            .Select(point => new Vector3(new Vector2(point % columns - columns / 2, point / columns - rows / 2) * cell, 0))];
    }

    IEnumerator Co_BossAttack(Boss boss, Vector3 tilePosition)
    {
        _bossAttackLock = true;
        // Aimed where the boss stands as the pair is matched; the flight then follows him wherever he goes.
        var aim = boss.m_T_Body.Position - tilePosition;
        yield return Wait.Seconds(0.2f);
        var flame = ShowOverCanvas<EffectBossAttack>(BlockEffect.Type.BOSS_ATTACK, tilePosition);
        // Degrees from straight up, counter-clockwise: an aim straight up gives 0, one to the
        // right gives -90.
        flame.m_FlameT.Rotation = MathF.Atan2(-aim.X, aim.Y) / Maths.DegreesToRadians;
        flame.PlayAnimation("Begin");
        Play(ESoundID.tile_boss_damage);
        // Progress grows by 2 a second, so the flight takes about half a second however far the
        // boss is.
        for (var progress = 0f; progress <= 1; progress += 2 * Time.Delta)
        {
            flame.Node.Position = Vector3.Lerp(tilePosition, boss.m_SpinePlaceHolder.Position + BehindBoss, progress);
            yield return null;
        }
        engine.PlayBossHurtSound?.Invoke();
        flame.OnBossAttacked();

        // Before the flame is passed on, since the next one takes the lock again.
        _bossAttackLock = false;
        // Only a flame that DecreaseHP accepts goes on to the hit; otherwise it is handed back to
        // the engine for another target.
        if (boss.DecreaseHP(Statics.SystemInt(CSystemID.BOSS_ATTACK_DAMAGE_FLAME)))
        {
            engine._isBossAttackAnimation = false;
            StartRoutine(OnBossAttackEndFlame(boss));
        }
        else
        {
            engine.ChangeBossAttackTarget(boss, tilePosition);
        }
    }

    IEnumerator OnBossAttackEndFlame(Boss boss)
    {
        engine.bPauseTime = false;
        // Without a boss list there is nothing left to update, so the routine stops before it
        // touches the bosses or checks for a clear.
        if (engine.bossList is null)
            yield break;
        engine.SetBossHP?.Invoke(boss.HpFraction, boss.id);
        // Shifts the explosion by -30 to 10 sideways and -20 to 20 up or down, so that repeated
        // hits do not land on one point.
        var scatter = new Vector3(Rng.Range(-20, 20) - 10, Rng.Range(-20, 20), 0);
        PlayOverCanvas(BlockEffect.Type.BOSS_ATTACK_EXPLODE, "Begin", boss.m_T_Body.Position + scatter);
        PlayShakeCamera();
        // A boss already in DIE still shows the explosion but is not hit again, which keeps his
        // defeat from being counted twice.
        if (boss.state != Boss.STATE.DIE)
        {
            boss.Hit();
            if (boss is { hp: 0, state: Boss.STATE.DIE })
                yield return Defeat(boss);
        }
        // Reached only after Defeat has run to its end, so the clear check sees the new boss count
        // and waits for the death scene.
        engine.CheckClear(false);
    }

    /// <summary>
    /// Does the counting first and the show afterwards: the boss count and mission counter are
    /// updated before the 2.4 s of death animation and burst.
    /// </summary>
    IEnumerator Defeat(Boss boss)
    {
        if (boss.isMoving)
            yield return null;
        if (!createBlocks)
            engine.MakeBossDecision();
        engine.RevertBossMarkAll(boss.id);
        boss.PlayHit();
        engine._curBossCnt = Math.Max(engine._curBossCnt - 1, 0);
        engine.SetMissionCnt(null, engine._curBossCnt.ToString());
        engine.missionCounter++;
        boss.PlayDie();
        yield return Wait.Seconds(0.7f);
        CreateBossDieEffect(boss);
        yield return Wait.Seconds(1.7f);
    }

    IEnumerator Co_BossSkillChangeBlockToSpecial(Boss boss, Block[] tiles)
    {
        // Done before the first wait, so the tiles are already disabled during the wind-up.
        foreach (var tile in tiles)
            tile.SetState(Block.STATE.DISABLED);
        yield return WindUp(boss);
        Play(ESoundID.boss_effect_attack);
        bossSkillUseEffect(boss, tiles);
        yield return Wait.Seconds(0.05f);
        boss.PlayImpact();
    }

    void bossSkillUseEffect(Boss boss, Block[] tiles)
    {
        PlayShakeCamera();
        Rest(boss);
        // Each tile gets its own routine, so the spells run side by side instead of one after
        // another.
        foreach (var tile in tiles)
            StartRoutine(Co_BossSkillBlockEffect(boss, tile));
    }

    IEnumerator Co_BossSkillBlockEffect(Boss boss, Block tile)
    {
        Play(ESoundID.boss_effect_skill);
        yield return Wait.Seconds(0.2f);
        var spell = ShowOverCanvas<BlockEffectBossSkill>(BlockEffect.Type.BOSS_SKILL_BLOCK_EFFECT, tile.Node.Position);
        spell.Node.LocalScale = new(RigScale, RigScale, 1);
        spell.PlayEffect();
        yield return Wait.Seconds(0.7f);
        // A shuffle changes tiles over several steps, so the change is held back until it is over.
        yield return Wait.While(() => isShuffling);
        if (boss.bossData.skill == BOSS_SKILL_ICE)
        {
            engine.ChangeBlockToIce(tile);
        }
        else
        {
            engine.ChangeBlockToSecret(tile);
            PlaySoundChangeBlockToSecret(1);
        }
    }

    /// <summary>
    /// A banana is the light case: it goes without the attack sound and the impact that the other
    /// thrown objects get.
    /// </summary>
    IEnumerator Co_BossSkill_ThrowingObjects(Boss boss, int skill)
    {
        var isHeavy = skill != BOSS_SKILL_BANANA;
        yield return WindUp(boss);
        PlayShakeCamera();
        StartRoutine(Co_BossSkill_ThrowObject(boss, skill));
        if (isHeavy)
            Play(ESoundID.boss_effect_attack);
        yield return null;
        Rest(boss);
        yield return Wait.Seconds(0.05f);
        if (isHeavy)
            boss.PlayImpact();
    }

    IEnumerator Co_BossSkill_ThrowObject(Boss boss, int skill)
    {
        yield return Wait.Seconds(0.2f);
        // Expects exactly "count:seconds": "8:3" throws eight splashes and passes 3 to each fade.
        // A missing property, or one with more or fewer parts, throws nothing.
        if (boss.bossData.skill_property?.Split(':') is not [var count, var seconds])
            yield break;
        Play(ESoundID.boss_effect_skill_ink);
        foreach (var spot in SplashSpots(count.IntValue(), canvasT.Size))
        {
            yield return Wait.Seconds(Rng.Range(0, 0.01f));
            var splash = ShowOverCanvas<BossSkillindiaInk>(BlockEffect.Type.BOSS_SKILL_INDIA_INK, spot,
                InGameUI.Instance.Alive()?.Rt(InGameUI.RT.root));
            // The grid is in the canvas's own units; read as the world's, it would bunch the splashes towards the middle.
            splash.Node.LocalPosition = spot with { Z = splash.Node.LocalPosition.Z };
            // Drawn once for each splash and used twice, so that the picture and its fade agree on
            // the shape.
            var shape = (int)ShapeFor(skill);
            splash.Node.MoveToBack();
            splash.SetImage(shape);
            splash.FadeOutIndiaInk(seconds.FloatValue(), shape);
        }
    }
}
