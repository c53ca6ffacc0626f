/*
 * Pools skeleton animations that need no BlockEffect around them, with one stack of idle skeletons
 * per kind. GetInstance reuses an idle skeleton or creates one from the kind's rig, then activates
 * and scales it. Starting an animation and calling Release afterwards are left to the caller.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.InGameView;

/// <summary>Lends out the effects that are a bare rig.</summary>
public static class BlockFxEffectPool
{
    static readonly Dictionary<Type, Stack<Skeleton>> s_EffectPool = [];

    public enum Type { NONE, PAE_COLLECTION, GET_COLLECTION, SEASON_PAE, INK_PAE, PIECE_EFFECT, FIND_TOBBLE, CARD_PAE }

    /// <returns>Null when the kind's rig is not there.</returns>
    public static Skeleton? GetInstance(Type type, float scale)
    {
        var effect = s_EffectPool.PopLiving(type) ?? CreateInstance(type);
        effect?.Node.Active = true;
        // Set on every loan, so a scale left by the last user does not carry over and Release need
        // not reset it.
        effect?.Node.LocalScale = new(scale);
        return effect;
    }

    /// <summary>
    /// A skeleton does not record its kind here, so pass the type it was lent under; another would
    /// file it in the wrong stack.
    /// </summary>
    public static void Release(Type type, Skeleton effect) => s_EffectPool.Park(type, effect);

    /// <summary>Destroys the idle effects.</summary>
    public static void Clear() => s_EffectPool.DestroyAll();

    static Skeleton? CreateInstance(Type type) => RigOf(type) is { } rig ? Skeleton.Create(rig) : null;

    /// <summary>
    /// FIND_TOBBLE takes its rig from the ANIMAL_CITYZEN assets, the other kinds from BLOCK_EFFECT.
    /// </summary>
    static Rig? RigOf(Type type) => type switch
    {
        Type.PAE_COLLECTION => TileEffect("pae_collect"),
        Type.GET_COLLECTION => TileEffect("get_collect_fx"),
        Type.SEASON_PAE => TileEffect("SeasonPaeMatch"),
        Type.INK_PAE => TileEffect("pae_clone_fx"),
        Type.PIECE_EFFECT => TileEffect("pae_piece_fx"),
        Type.FIND_TOBBLE => AssetManager.GetSpine(AssetManager.TYPE.ANIMAL_CITYZEN, "citizen_014"),
        Type.CARD_PAE => TileEffect("Pae_Card_fx"),
        _ => null,
    };

    static Rig? TileEffect(string name) => AssetManager.GetSpine(AssetManager.TYPE.BLOCK_EFFECT, name);
}
