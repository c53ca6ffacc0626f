/*
 * Plays a key that pops in, rocks while it waits, and then turns in a lock. SetState starts the
 * clip for a state, and the clips call back into the effect: one event swaps the pictures halfway
 * through the turn, and the end of Key_End releases the effect and reports the lock tile. The
 * three templates share one Build and differ only in the key picture.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>A key that flies to a lock and turns in it.</summary>
public sealed class BlockEffectKey : BlockEffect
{
    public Node m_TargetMark = null!;

    /// <summary>The key and its light, before and after the key is in the lock.</summary>
    Sprite[] m_KeyInsertSprites = [];

    /// <summary>
    /// Index 0 is the key and index 1 its light, the same order in which ShowSprites reads each
    /// pair of m_KeyInsertSprites.
    /// </summary>
    Image[] m_KeyImages = [];
    Block? _target;
    Event_EndCallback? _callback;

    public delegate void Event_EndCallback(Block lockTile);

    public enum STATE { Begin, Idle, End }

    /// <summary>
    /// Holds what SetState was last given. When Key_Begin runs on into Key_Idle by itself, this
    /// stays at Begin.
    /// </summary>
    public STATE state { get; set; }

    public void SetState(STATE inState, Event_EndCallback? callback = null, Block? target = null)
    {
        (state, _callback, _target) = (inState, callback, target);
        // An earlier Key_End leaves the second pair of sprites showing, so a reused key must be
        // set back to the first pair.
        if (inState == STATE.Begin)
            ShowSprites(0);
        PlayAnimation($"Key_{inState}");
    }

    void OnChangeImage() => ShowSprites(2);

    /// <summary>
    /// Takes 0 for the pair before the turn or 2 for the pair after it.
    /// </summary>
    void ShowSprites(int first) =>
        (m_KeyImages[0].Sprite, m_KeyImages[1].Sprite) = (m_KeyInsertSprites[first], m_KeyInsertSprites[first + 1]);

    void ReleaseTarget()
    {
        Play(ESoundID.tile_key_use);
        // Released before the callback runs, so the callback should not count on the effect still
        // being on show.
        Release();
        if (_target is not null)
            _callback?.Invoke(_target);
    }

    [Template("Prefabs/Prefab_Key_bronze")]
    static BlockEffectKey BuildA() => Build("pae_sp_005");

    [Template("Prefabs/Prefab_Key_silver")]
    static BlockEffectKey BuildB() => Build("pae_sp_006");

    [Template("Prefabs/Prefab_Key_gold")]
    static BlockEffectKey BuildC() => Build("pae_sp_007");

    static BlockEffectKey Build(string picture)
    {
        // It turns about its tip.
        var key = Group(TileIcon(picture, 1.2f).At(14, 22).Ref(out Image keyImage));
        var mark = Group(Glow(130).Spinning(2).Ref(out Image light), key.At(0, -8));
        var effect = Effect<BlockEffectKey>(OnBoard(mark));
        (effect.m_TargetMark, effect.m_KeyImages) = (mark, [keyImage, light]);
        // Entries 0 and 2 are the same key picture, so the swap to the second pair changes only
        // the light, from the glow to the rays.
        effect.m_KeyInsertSprites = [keyImage.Sprite!, light.Sprite!, keyImage.Sprite!, Resources.Sprite("UI/rays")];
        // Key_End starts at 390 degrees, a full turn plus 30, and reaches 30 at 0.3 s. It rests
        // there until 0.42 s, which covers the sprite swap at 0.35 s, and then turns 90 degrees
        // back to -60.
        return effect.Knows(
            new Clip("Key_Begin", 0.25f).Scale(key, (0, 0.5f), (0.25f, 1, Ease.OutBack)).Then("Key_Idle"),
            new Clip("Key_Idle", 0.8f, loop: true).Rotate(key, (0, 0), (0.4f, 14), (0.8f, 0)),
            new Clip("Key_End", 0.75f).Scale(key, (0, 1), (0.15f, 1.5f), (0.35f, 0.85f))
                .Rotate(key, (0, 390), (0.3f, 30, Ease.OutQuad), (0.42f, 30), (0.62f, -60, Ease.OutBack))
                .Event(0.35f, effect.OnChangeImage).AtEnd(effect.ReleaseTarget));
    }
}
