/*
 * Shows one cell of a layout and converts between its packed integer and its three parts: shift,
 * block type and special kind. Mirror unpacks a value into the parts and redraws, while the
 * setters and Move change the parts and PackedValue joins them again. No change here reaches the
 * grid by itself; the owner has to store PackedValue. blockMapPosition must be set before Mirror,
 * Move or Select, because SetPosition works out the place from it.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.DevTools;

/// <summary>One cell of the editor's grid.</summary>
public sealed class EditorBlock : Component
{
    public const float Width = 51, Height = 62;

    /// <summary>
    /// Bit flags that combine in blockPos: 0 is unshifted, 1 left, 2 up and 3 both. EmptyCell is a
    /// separate value that must be tested before any bit is changed.
    /// </summary>
    const int ShiftLeft = 1, ShiftUp = 2;

    /// <summary>From a cell's position to the middle of the box in which the pointer picks it.</summary>
    public static readonly Vector2 FaceCentre = new(27, -21);

    public static readonly Vector3 LayerStep = new(-8, 12, -5);

    static readonly Rect PickBox = new(-20, -40, 50, 60);
    static readonly Vector2 PickReference = new(10, -20);

    public Image m_Upper = null!;
    public Image m_BlockType = null!;
    public Image m_SelectMark = null!;
    public Image m_Block = null!;
    public Cell blockMapPosition;

    /// <summary>The shift digit.</summary>
    public int blockPos = EmptyCell;

    public float inputDistance;

    int _blockType;
    SPECIAL_ID _specialType;

    public string blockIdx => blockMapPosition.Key;

    /// <summary>
    /// A weighted sum that Mirror takes apart again through Block's getters, so each part has to
    /// stay below the weight of the next one.
    /// </summary>
    public int PackedValue => blockPos + _blockType * Block.TYPE_MASK + (int)_specialType * Block.SPBLOCK_MASK;

    public bool Show
    {
        get => m_Block.Enabled;
        set
        {
            // Sprites are settled first because the enabled flags below are derived from them. A
            // kind without a body sprite therefore reads back Show as false even after it was set
            // to true.
            if (value)
                Dress();
            else
                (m_Block.Sprite, m_BlockType.Sprite, m_SelectMark.Enabled) = (null, null, false);
            m_Upper.Enabled = value && _specialType == SPECIAL_ID.ICE;
            m_BlockType.Enabled = m_BlockType.Sprite is not null;
            m_Block.Enabled = m_Block.Sprite is not null;
        }
    }

    /// <summary>0 is dealt at random. A type without a row keeps the sample picture.</summary>
    public int blockType
    {
        get => _blockType;
        set
        {
            _blockType = value;
            Dress();
        }
    }

    public SPECIAL_ID specialType
    {
        get => _specialType;
        set
        {
            _specialType = value;
            Dress();
        }
    }

    /// <summary>Takes on a packed value and drops the selection frame.</summary>
    public void Mirror(int value)
    {
        (blockPos, _blockType, _specialType) = (Block.GetShift(value), Block.GetBlockTypeId(value), Block.GetSpecialID(value));
        m_SelectMark.Enabled = false;
        SetPosition();
        Show = blockPos != EmptyCell;
    }

    /// <summary>Up and Left add a half shift, Down and Right take it away, and any of them fills an empty cell.</summary>
    public void Move(Key key)
    {
        if (key == Key.Delete)
        {
            (blockPos, _blockType, Show) = (EmptyCell, 0, false);
            return;
        }
        // An empty cell becomes 0 whichever key was pressed, so the first press only places the
        // tile. After that the bits change one at a time: Up on 1 gives 3, and Right on 3 gives 2.
        blockPos = blockPos == EmptyCell ? 0 : key switch
        {
            Key.Up => blockPos | ShiftUp,
            Key.Down => blockPos & ~ShiftUp,
            Key.Left => blockPos | ShiftLeft,
            Key.Right => blockPos & ~ShiftLeft,
            _ => blockPos,
        };
        Show = true;
        SetPosition();
    }

    public void SetPosition()
    {
        // Rows count downwards, so a larger row gives a smaller Y. The tiny Z per column and row
        // is the depth by which RefreshMapData orders the cells. With shift 3, X loses 25 and Y
        // gains 30, about half a cell each way.
        var (layer, row, column) = blockMapPosition;
        var position = new Vector3((column - MAP_WIDTH_MID) * Width, (MAP_HEIGHT / 2 - row) * Height, -0.1f * (column + row));
        if (blockPos is ShiftLeft or ShiftLeft + ShiftUp)
            position += new Vector3(-25, 0, 0);
        if (blockPos is ShiftUp or ShiftLeft + ShiftUp)
            position += new Vector3(0, 30, 0.05f);
        Node.LocalPosition = position + layer * LayerStep;
    }

    public void Select()
    {
        m_SelectMark.Enabled = true;
        // Puts back the depth that RefreshMapData flattened to 0.
        SetPosition();
    }

    /// <param name="point">In the board's units.</param>
    public bool Checkintersact(Vector2 point)
    {
        var offset = point - Node.LocalPosition.XY();
        // Stored even when the box is missed; MapEditor.Compare reads it afterwards to choose
        // among overlapping cells.
        inputDistance = Vector2.Distance(offset, PickReference);
        return PickBox.Contains(offset);
    }

    internal static EditorBlock Build()
    {
        // A body's face lies up and to the left of its centre.
        var art = Group(
            Icon(0).At(5, -5).Ref(out Image body),
            Icon(0).Ref(out Image picture),
            Picture(EditorTiles.PathOf("pae_disturb_001"), 40, 46).At(5, -5).Ref(out Image ice),
            Picture(EditorTiles.PathOf("blank_focus"), 40, 46).At(5, -5).Ref(out Image frame));
        return Group(art.Scaled(1.8f).At(FaceCentre.X, FaceCentre.Y)).Named("Cell")
            .Add(new EditorBlock { m_Block = body, m_BlockType = picture, m_Upper = ice, m_SelectMark = frame });
    }

    void Dress()
    {
        var (body, overlay) = EditorTiles.LookOf(_specialType);
        // Only a plain cell shows its block type. When the type has no picture, the overlay from
        // the palette stands in; other kinds show their overlay whatever the type is.
        var picture = _specialType == SPECIAL_ID.NONE ? EditorTiles.PictureOf(_blockType) : null;
        Put(m_Block, Find(body));
        Put(m_BlockType, picture ?? Find(overlay));
        // Frost's overlay has to lie exactly on the body, which sits off the centre; other
        // pictures go to the centre. It is set each time because the same image serves all kinds
        // in turn.
        m_BlockType.Node.AnchoredPosition = _specialType == SPECIAL_ID.FROST ? m_Block.Node.AnchoredPosition : Vector2.Zero;

        static Sprite? Find(string? name) => name is null ? null : ResourceManager.it.GetSprite(ResourceManager.ESprite.MAP_EDITOR, name);

        static void Put(Image image, Sprite? sprite)
        {
            image.ShowNative(sprite);
        }
    }
}
