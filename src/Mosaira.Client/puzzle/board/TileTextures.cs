/*
 * Collects the asset names of the pictures a stage may need in two lists, bases and icons, which
 * start from fixed names and grow with the mission, the boss, the dealt types and the layout.
 * Types and special kinds are read out of the packed cell values, so special cells must already be
 * written into the layout, as Map.InitData does. Unknown rows may leave nulls in the lists; the
 * last step drops those and duplicates, then prefixes the folder.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.ServerStatic;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

/// <summary>Lists the tile pictures that one stage can come to show.</summary>
static class TileTextures
{
    const string FaceDownBase = "pae_base_003_1";
    const int SignalFrames = 4;

    static readonly string[] CommonBases =
    [
        "pae_base_sp", "blank_focus", "blank_focus_light", "blank_noMatch", "pae_base_001_1", "pae_base_001_10", "pae_shadow_001",
        "pae_base_002_1", "blank", "black", "pae_bonus", "stone_light", FaceDownBase,
        "pae_base_signal_r", "pae_base_signal_y", "pae_base_signal_yf", "pae_base_signal_g",
        .. from change in new[] { "RtoY", "YtoG", "GtoR" } from frame in Enumerable.Range(1, SignalFrames)
            select $"Signal_{change}_{frame}",
    ];

    /// <summary>The tie, and the tiles that the game itself puts on a board.</summary>
    static readonly string[] CommonIcons = ["pae_mission_002", "pae_043", "pae_044", "pae_045", "pae_046", "pae_047", "pae_048"];

    static readonly string[] IceBases = ["pae_base_007_1", "pae_disturb_001"];

    public static Dictionary<AssetManager.TYPE, List<string>> For(int[,,] layout, int[] dealtTypes, EMissionType mission, BossData? boss)
    {
        List<string?> bases = [.. CommonBases];
        List<string?> icons = [.. CommonIcons];
        if (mission == EMissionType.COLLECT_PIECE_PAE)
        {
            // Steps through the enum by number, 602 to 604, so the three piece kinds must stay
            // consecutive.
            for (var piece = SPECIAL_ID.MISSION_PIECE_BLOCK_1; piece <= SPECIAL_ID.MISSION_PIECE_BLOCK_3; piece++)
                icons.Add(SpecialBlockInfo.Find(piece)?.resource_icon);
        }
        if (boss?.skill == BOSS_SKILL_ICE)
            bases.AddRange(IceBases);

        var cells = layout.Cast<int>().ToList();
        // Cells still to be dealt are left out, since their type will come from the dealt ones.
        // The union yields each type once, so an unknown type is warned of once, not per cell.
        foreach (var type in dealtTypes.Union(cells.Select(Block.GetBlockTypeId).Where(type => type != BLOCK_RANDOM)))
        {
            var row = BlockTypeData.Find(type);
            if (row is null)
                QlmDebug.LogWarning($"There is no tile type {type}");
            icons.Add(row?.GetResourceIconName());
            if (type == COLLECTING_EVENT_BLOCK_TYPE)
                bases.Add(row?.resource_base);
        }
        // Kinds without a row drop out here; Map.Draw has no pictures of their own for them
        // either.
        foreach (var row in cells.Select(Block.GetSpecialID).Distinct().Select(SpecialBlockInfo.Find).OfType<SpecialBlockInfo>())
        {
            bases.AddRange(Block.BaseSpriteName(row.resource_base ?? ""), row.resource_upper);
            icons.Add(row.resource_icon);
        }

        return new()
        {
            [AssetManager.TYPE.BLOCK] = [.. In("Block/Base/", bases), .. In("Block/Type/", icons)],
            [AssetManager.TYPE.PAE_COLLECTION_EVENT_NEW] = [Block.CollectionOverlay],
        };
    }

    static IEnumerable<string> In(string folder, List<string?> names) =>
        names.Where(name => !name.IsNullOrEmpty()).Distinct().Select(name => folder + name);
}
