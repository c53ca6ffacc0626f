/*
 * Keeps idle board effects in one stack per kind and reuses them before building new ones.
 * GetInstance takes an effect from the stack or instantiates its template, stamps it with the kind
 * and activates it; the caller then places it with Show. An effect comes back through
 * BlockEffect.Release, which cancels its pending calls and tweens before handing it to Release
 * here. The stamped kind decides which stack receives it.
 */
using System.Numerics;
using Mosaira.Runtime;

namespace Mosaira.Client.InGameView;

/// <summary>Lends out the board's effects, and makes a new one only when none of its kind is idle.</summary>
public static class BlockEffectPool
{
    /// <summary>
    /// Holds idle effects only. An effect on loan is not tracked here, so it is reused only if its
    /// user releases it.
    /// </summary>
    static readonly Dictionary<BlockEffect.Type, Stack<BlockEffect>> s_EffectPool = [];

    /// <returns>Null for a kind without a template.</returns>
    public static BlockEffect? GetInstance(BlockEffect.Type type)
    {
        var effect = s_EffectPool.PopLiving(type) ?? CreateInstance(type);
        // Stamped on every loan because Release parks by this value. ICE and FROST share one
        // template, yet an effect lent as FROST returns to the FROST stack.
        effect?.type = type;
        effect?.Node.Active = true;
        return effect;
    }

    /// <summary>
    /// Throws both when the kind has no template, as with NONE, and when the effect is of another
    /// class. Use the overload without a type argument where null is an acceptable answer.
    /// </summary>
    public static T GetInstance<T>(BlockEffect.Type type) where T : BlockEffect =>
        GetInstance(type) as T ?? throw new ArgumentException($"{type} is no {typeof(T).Name}.");

    /// <summary>
    /// Meant to be reached through BlockEffect.Release; a direct call skips the cancelling of
    /// delayed calls and tweens, which could then act on the effect during its next loan.
    /// </summary>
    public static void Release(BlockEffect effect)
    {
        // Undoes any scaling by the last user, since GetInstance does not set the scale. The
        // position needs no reset, as Show sets it.
        effect.Node.LocalScale = Vector3.One;
        s_EffectPool.Park(effect.type, effect);
    }

    /// <summary>Destroys the idle effects.</summary>
    public static void Clear() => s_EffectPool.DestroyAll();

    /// <summary>
    /// The prefix and the name together must equal the path in a Template attribute, such as
    /// "Prefabs/Prefab_BlockEffectBonus" for BLOCK_MATCH_BONUS.
    /// </summary>
    static BlockEffect? CreateInstance(BlockEffect.Type type) =>
        TemplateOf(type) is { } name ? Templates.Instantiate<BlockEffect>("Prefabs/Prefab_" + name) : null;

    /// <summary>
    /// Names do not always follow the enum: ROCK gives "Stone" and QEUSTION gives "SecretBlock".
    /// NONE, BOSS_ATTACK_FLAME, WALL, the LOCK and the ITEM_ACTIVE kinds have no entry and give
    /// null, so a new kind needs a line here before it can be lent.
    /// </summary>
    static string? TemplateOf(BlockEffect.Type type) => type switch
    {
        BlockEffect.Type.BLOCK_MATCH => "BlockEffectMatch",
        BlockEffect.Type.BLOCK_MATCH_BONUS => "BlockEffectBonus",
        BlockEffect.Type.BLOCK_MATCH_DISABLED => "BlockEffectDisableMatch",
        BlockEffect.Type.BLOCK_MATCH_ELECTRIC => "BlockEffectMatchElectric",
        BlockEffect.Type.HINT => "Hint",
        BlockEffect.Type.GOLDEN_GLOVE => "GoldenGloveFoot",
        BlockEffect.Type.GOLDEN_BLOCK => "GoldenGloveBlock",
        BlockEffect.Type.BOSS_ATTACK_FLAME_NEW => "BossAttackFlameNew",
        BlockEffect.Type.BOSS_ATTACK_EXPLODE => "BossAttackExplode",
        BlockEffect.Type.BOSS_ATTACK_STAR => "BossAttackStar",
        BlockEffect.Type.BOSS_HIT_STAR => "BossHitStar",
        BlockEffect.Type.BOSS_DIE_BURST => "BossDieBurst",
        BlockEffect.Type.COMBO => "Combo",
        BlockEffect.Type.BLOCK_MISSION_GUIDE => "MissionBlockEffect",
        BlockEffect.Type.BOSS_SKILL_BLOCK_EFFECT => "BossSkillBlockEffect",
        BlockEffect.Type.BOSS_SKILL_INDIA_INK => "BossSkill_IndiaInk",
        BlockEffect.Type.PAE_CHANGE_EFFECT => "PaeChangeEffect",
        BlockEffect.Type.PAE_COLLECTION_FLYING => "CollectionPaeFlying",
        BlockEffect.Type.CLOVER_FX => "CloverFx",
        BlockEffect.Type.RING_EFFECT => "RingEffect_fx",
        BlockEffect.Type.BALLOON => "Balloon",
        BlockEffect.Type.QEUSTION => "SecretBlock",
        BlockEffect.Type.MAGNETIC => "Magnet",
        BlockEffect.Type.HAMMER => "Hammer",
        BlockEffect.Type.BOMB => "Bomb",
        BlockEffect.Type.KEY_A => "Key_bronze",
        BlockEffect.Type.KEY_B => "Key_silver",
        BlockEffect.Type.KEY_C => "Key_gold",
        BlockEffect.Type.WOOD => "Wood",
        BlockEffect.Type.ROCK => "Stone",
        BlockEffect.Type.ICE or BlockEffect.Type.FROST => "Ice",
        BlockEffect.Type.GRAVEL => "Gravel",
        BlockEffect.Type.COIN => "CoinBonus",
        BlockEffect.Type.CASH => "CashBonus",
        BlockEffect.Type.HEART => "HeartBonus",
        BlockEffect.Type.BOSS_ATTACK => "BossAttack",
        BlockEffect.Type.MISSON_BLOCK => "MissionFx",
        BlockEffect.Type.MISSION_PIECE_PAE => "PiecePae",
        BlockEffect.Type.ELECTRIC_BLOCK => "ElectricFx",
        _ => null,
    };
}
