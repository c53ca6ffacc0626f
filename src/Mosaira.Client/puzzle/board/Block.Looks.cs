using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;
using static Mosaira.Client.InGame.Config;
using static Mosaira.Client.InGame.Config.SPECIAL_ID;

namespace Mosaira.Client.Puzzle;

// Which sprites and tints a tile shows for its kind and its state.
public sealed partial class Block
{
    public const string CollectionOverlay = "pae_collection_ingame_upper_new";
    public const string FaceUpBase = "pae_base_001_{0}";

    const string TieOverlay = "pae_mission_002";
    const float TurnedOverlay = 180;
    static readonly Vector3 TiePosition = new(10.7f, -10.7f, UpperDepth), TurnedTiePosition = new(-11, 11, UpperDepth);
    /// <summary>
    /// How far a picked tile comes out of the back of its layer: before every tile of that layer, so that its pop shows over
    /// its neighbours, and behind every tile of the layer above, whose edges reach over it.
    /// </summary>
    const float SelectedLift = Map.LayerDepth * 7 / 8;
    const float SelectPopScale = 1.2f;
    const float SelectPopSeconds = 0.3f;

    public static readonly Color HALF_DARK = Color.Gray;
    public static readonly Color BOSS_MARK = Color.Bytes(255, 73, 73);

    public SpriteRenderer m_SpriteRendererShadow = null!;
    public SpriteRenderer m_SpriteRendererBase = null!;
    public SpriteRenderer m_SpriteRendererType = null!;
    public SpriteRenderer m_SpriteRendererUpper = null!;
    public SpriteRenderer m_SpriteRendererSelectMark = null!;
    public SpriteRenderer m_SpriteRendererSelectHighlight = null!;

    string? _blockBaseResourceName, _blockUpperResourceName;

    /// <summary>Whether a flip stage has decided which way up this tile lies.</summary>
    bool rotated;

    /// <summary>Off until the tile has been drawn once: the first event overlay is thrown onto the board by its own effect.</summary>
    bool isSetCollectionUpper;

    Node typeTransform => m_SpriteRendererType.Node;
    Node upperTransform => m_SpriteRendererUpper.Node.Parent!;
    Color PlainColor => IsUnderBoss ? BOSS_MARK : Color.White;

    bool HasEventOverlay => isEventCollectionPae && !engine.isCloverCollection;

    bool CanBeShaded => engine.highLightClickableBlock && !engine.itemMode
        && specialBlockId is not (WOOD or ROCK or ICE or GRAVEL or FROST) && !Map.IsDisableSpeicalBlock(specialBlockId);

    /// <summary>A base name is a format whose slot takes the variant, of which there is one.</summary>
    public static string BaseSpriteName(string format) => string.Format(format, 1);

    /// <summary>A name of "null" shows nothing.</summary>
    public Block SetType(string? inBlockBaseResourceName, string? inBlockTypeResourceName, string? inBlockUpperResourceName)
    {
        var showsEventMark = isSetCollectionUpper && HasEventOverlay;
        _blockBaseResourceName = Named(inBlockBaseResourceName);
        m_SpriteRendererBase.Sprite = null;
        SetBaseBlockSprite();
        Show(m_SpriteRendererType, Named(inBlockTypeResourceName));
        // The tie shows on every drawing, not only the first: a tied tile that a magnet or a shuffle redraws is still tied.
        SetUpper(hasTie ? TieOverlay : showsEventMark ? CollectionOverlay : Named(inBlockUpperResourceName));

        m_SpriteRendererSelectMark.Sprite ??= engine.GetBlockSprite("blank_focus");
        m_SpriteRendererSelectMark.Enabled = false;
        m_SpriteRendererShadow.Sprite ??= engine.GetBlockSprite("pae_shadow_001");
        // A mascot's cells are drawn clear, so that his figure shows through them; a shadow there would be cast by no
        // tile at all and lie as a dark patch over the figure that the player is uncovering.
        m_SpriteRendererShadow.Enabled = blockData > 0
            && specialBlockId is not (MISSION_FIND_TOBBLE or TOBBLE_SIZE_CHECK or FIND_TOBBLE_CRACK);
        if (IsFaceDown || specialBlockId == SIGNAL_R)
            m_SpriteRendererType.Enabled = false;
        return this;

        static string? Named(string? name) => name == "null" ? null : name;
    }

    public void SetUpper(string? upperResourceName)
    {
        isSetCollectionUpper = true;
        _blockUpperResourceName = upperResourceName;
        Show(m_SpriteRendererUpper, upperResourceName);
        if (specialBlockId == QEUSTION)
            m_SpriteRendererUpper.Enabled = false;
    }

    /// <summary>For a tile that is put back on the board as it stood before its match.</summary>
    public void ShowEventMark()
    {
        if (HasEventOverlay)
            SetUpper(CollectionOverlay);
    }

    public void SetBaseBlockSprite()
    {
        if (_blockBaseResourceName is not null)
            m_SpriteRendererBase.Sprite = engine.GetBlockSprite(BaseSpriteName(_blockBaseResourceName));
    }

    /// <param name="isPrvBlock">The tile picked before this one.</param>
    /// <param name="isSkipItween">Select without the pop and the flash.</param>
    public Block SetState(STATE inState, Block? isPrvBlock = null, bool isSkipItween = false)
    {
        upperTransform.LocalPosition = new(0, 0, UpperDepth);
        DecideWayUp();
        StopRoutines(nameof(Co_HighLight));
        m_SpriteRendererSelectHighlight.Enabled = false;
        if (inState != STATE.MATCHED)
        {
            Node.LocalPosition = initPosition;
            Node.LocalScale = Vector3.One;
            m_SpriteRendererSelectMark.Enabled = false;
        }

        ShowFace(isTurnedUp: inState is STATE.SELECTED or STATE.MATCHED);
        Paint(inState is STATE.DISABLED or STATE.NONE_CLICKABLE ? Shade(engine.LOW_DARK) : PlainColor);
        if (inState == STATE.SELECTED)
            ShowSelected(isLifted: isPrvBlock?.specialBlockId != BOMB, withPop: !isSkipItween);

        _blockState = inState;
        if (engine.IsPlaying && engine.isUsedHelperItem)
            ShowNoneClickableBlock();
        return this;
    }

    public Block Refresh()
    {
        Node.LocalScale = Vector3.One;
        return SetState(blockState);
    }

    public void ShowNoneClickableBlock() => ShadeUnlessFree(HALF_DARK);

    public void HideNoneClickableBlock() => ShadeUnlessFree(engine.LOW_DARK);

    public void ShowNoMatchBlock() => Paint(IsUnderBoss ? BOSS_MARK : HALF_DARK);

    static void Show(SpriteRenderer layer, string? name)
    {
        layer.Sprite = engine.GetBlockSprite(name);
        layer.Enabled = name is not null;
    }

    Color Shade(Color dark) => CanBeShaded && !IsUnderBoss ? dark : PlainColor;

    void ShadeUnlessFree(Color dark)
    {
        if (blockState is STATE.NONE_CLICKABLE or STATE.DISABLED)
            Paint(Shade(dark));
    }

    void Paint(Color color) => m_SpriteRendererType.Color = m_SpriteRendererBase.Color = m_SpriteRendererUpper.Color = color;

    void DecideWayUp()
    {
        if (rotated || engine.BLOCK_ROTATE == Vector3.Zero)
            return;
        rotated = true;
        SetWayUp(isTurned: Rng.Value > 0.5f);
    }

    void SetWayUp(bool isTurned)
    {
        typeTransform.Rotation = isTurned ? engine.BLOCK_ROTATE.Z : 0;
        upperTransform.Rotation = isTurned ? TurnedOverlay : 0;
        if (hasTie)
            upperTransform.LocalPosition = isTurned ? TurnedTiePosition : TiePosition;
    }

    void ShowFace(bool isTurnedUp)
    {
        var baseName = specialBlockId switch
        {
            QEUSTION => isTurnedUp ? FaceUpBase : "pae_base_003_{0}",
            SIGNAL_Y => isTurnedUp ? "pae_base_signal_yf" : "pae_base_signal_y",
            SIGNAL_R => "pae_base_signal_r",
            SIGNAL_G => "pae_base_signal_g",
            _ => null,
        };
        if (baseName is null)
            return;
        _blockBaseResourceName = baseName;
        SetBaseBlockSprite();
        if (IsFaceDown)
            m_SpriteRendererType.Enabled = isTurnedUp;
        if (specialBlockId != SIGNAL_G)
            m_SpriteRendererUpper.Enabled = IsFaceDown && isTurnedUp && _blockUpperResourceName is not null;
    }

    void ShowSelected(bool isLifted, bool withPop)
    {
        m_SpriteRendererSelectMark.Enabled = true;
        if (isLifted)
            Node.LocalPosition = initPosition with { Z = -(Map.LayerDepth * posRank + SelectedLift) };
        if (!withPop)
            return;
        Node.LocalScale = new(SelectPopScale);
        Node.ScaleTo(1, SelectPopSeconds);
        Flash("blank_focus_light");
    }

    // Sprites last for one stage only, so a pooled tile keeps none that it would not set anew.
    void ForgetLooks()
    {
        HideHammerTarget();
        m_SpriteRendererSelectMark.Enabled = false;
        m_SpriteRendererSelectMark.Sprite = m_SpriteRendererShadow.Sprite = null;
        m_SpriteRendererBase.Color = m_SpriteRendererType.Color = m_SpriteRendererSelectHighlight.Color = Color.White;
        _blockBaseResourceName = _blockUpperResourceName = null;
        isSetCollectionUpper = false;
    }
}
