/*
 * Ties each special kind to the names of its body and overlay art, and turns names and block types
 * into sprites. The Palette table drives it: LookOf reads a kind's names from it, and Import loads
 * each distinct name in it through PathOf. EditorBlock uses LookOf for the names and PictureOf for
 * the picture of a plain cell's type. A new kind therefore needs a row here before it can be
 * drawn.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.ServerStatic;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;
using static Mosaira.Client.InGame.Config;
using static Mosaira.Client.InGame.Config.SPECIAL_ID;

namespace Mosaira.Client.DevTools;

/// <summary>The kinds of tile that the editor offers, and how it draws them.</summary>
static class EditorTiles
{
    /// <summary>
    /// Shared by PictureOf and Import, so that type pictures and palette art come out at the same
    /// scale.
    /// </summary>
    public const float PixelsPerUnit = 300;

    const string Folder = "AssetBundle/Texture/Block/";
    const string Golden = "pae_base_002_1";
    const string Keyed = "pae_base_008_1";
    /// <summary>
    /// Stands for a dealt picture. On a plain cell a type with a picture replaces it; on the other
    /// kinds that use it, it stays.
    /// </summary>
    const string Sample = "pae_001";

    /// <summary>In the order of the palette's buttons.</summary>
    public static readonly (SPECIAL_ID Id, string Name, string Base, string? Overlay)[] Palette =
    [
        (NONE, "Plain", "pae_base_001_1", Sample),
        (QEUSTION, "Hidden", "pae_base_003_1", null),
        (ICE, "Ice", "pae_base_007_1", Sample),
        (MAGNETIC, "Magnet", Golden, "pae_sp_002"),
        (BALLOON, "Balloon", Golden, "pae_sp_001"),
        (BOMB, "Bomb", Golden, "pae_sp_004"),
        (KEY_A, "Key A", Keyed, "pae_sp_005"),
        (KEY_B, "Key B", Keyed, "pae_sp_006"),
        (KEY_C, "Key C", Keyed, "pae_sp_007"),
        (LOCK_A, "Lock A", Keyed, "pae_disturb_002"),
        (LOCK_B, "Lock B", Keyed, "pae_disturb_003"),
        (LOCK_C, "Lock C", Keyed, "pae_disturb_004"),
        (ROCK, "Rock", "pae_base_006_1", null),
        (WALL, "Wall", "pae_base_004_1", null),
        (WOOD, "Wood", "pae_base_005_1", null),
        (HAMMER, "Hammer", Golden, "pae_sp_003"),
        (BOSS_ATTACK, "Attack", "pae_base_009_1", null),
        (MISSON_BLOCK, "Mission", Golden, "pae_mission_001"),
        (COIN, "Coin", Golden, "pae_046"),
        (CASH, "Gem", Golden, "pae_047"),
        (HEART, "Heart", Golden, "pae_048"),
        (ITEM_ACTIVE_1, "Hint", Golden, "pae_043"),
        (ITEM_ACTIVE_2, "Tornado", Golden, "pae_044"),
        (ITEM_ACTIVE_3, "Toy", Golden, "pae_045"),
        (GRAVEL, "Gravel", "pae_base_010_1", null),
        (INK_1, "Ink", "pae_base_ink_1", null),
        (MISSION_PIECE_BLOCK_1, "Piece 1", Golden, "pae_piece_1"),
        (MISSION_PIECE_BLOCK_2, "Piece 2", Golden, "pae_piece_2"),
        (MISSION_PIECE_BLOCK_3, "Piece 3", Golden, "pae_piece_3"),
        (MISSION_FIND_TOBBLE, "Tobble", Golden, "pae_054"),
        (TOBBLE_SIZE_CHECK, "His size", "pae_base_001_1", "pae_054"),
        (SIGNAL_R, "Red", "signal_back_r", null),
        (SIGNAL_Y, "Yellow", "signal_back_y", null),
        (SIGNAL_G, "Green", "signal_front_y", Sample),
        // Frost has pictures of its own here: without them a frost cell would be drawn as nothing, count as empty and be
        // painted over by the next stroke.
        (FROST, "Frost", "pae_base_007_1", "pae_disturb_005"),
        (ELECTRIC_BLOCK, "Electric", Golden, "pae_electric_001"),
    ];

    /// <summary>
    /// A kind without a row yields two nulls, the default of the pair. Such a cell gets no sprites
    /// and its Show reads false.
    /// </summary>
    public static (string? Base, string? Overlay) LookOf(SPECIAL_ID id) =>
        Palette.Where(kind => kind.Id == id).Select(kind => (kind.Base, kind.Overlay)).FirstOrDefault();

    /// <summary>Whether the game deals a picture to this kind.</summary>
    public static bool IsTyped(SPECIAL_ID id) => id is NONE or QEUSTION or INK_1 or ICE or FROST or SIGNAL_R or SIGNAL_Y or SIGNAL_G;

    /// <summary>
    /// Null for a type without a row, which lets EditorBlock.Dress fall back to the overlay.
    /// </summary>
    public static Sprite? PictureOf(int type) => BlockTypeData.Find(type) is { } row
        ? AssetManager.GetSprite(AssetManager.TYPE.BLOCK, "Type/" + row.GetResourceIconName(), true, PixelsPerUnit)
        : null;

    /// <summary>
    /// Base/ wins when it holds the name; otherwise Type/ is taken without a check. A name absent
    /// from Base/, such as "pae_x", becomes "AssetBundle/Texture/Block/Type/pae_x".
    /// </summary>
    public static string PathOf(string name) => Folder + (Resources.Contains($"{Folder}Base/{name}") ? "Base/" : "Type/") + name;

    public static SpriteImport Import()
    {
        // OfType drops the null overlays, and Distinct keeps bodies shared by several kinds from
        // being loaded more than once.
        string[] names = [.. Palette.SelectMany(kind => new[] { kind.Base, kind.Overlay }).OfType<string>().Distinct()];
        // The two arrays run in parallel: the sprite at an index belongs to the name at the same
        // index, so both must come from the same list.
        return new() { m_Names = names, m_Sprites = [.. names.Select(name => Resources.Sprite(PathOf(name), PixelsPerUnit))] };
    }
}
