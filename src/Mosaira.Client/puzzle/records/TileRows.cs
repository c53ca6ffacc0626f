using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;

namespace Mosaira.Client.ServerStatic;

/// <summary>A tile type: its pictures and its family.</summary>
public class BlockTypeData
{
    /// <summary>The type that is dealt when a stage names none.</summary>
    public const int Fallback = 1;

    public const int Seasons = 10;
    public const int Cards = 20;

    public int id;
    public string? resource_icon, resource_base, resource_upper;

    /// <summary>The family, or 0. Any two members of a family match.</summary>
    public int block_type;

    public string? resource_icon_hard;

    public static BlockTypeData? Find(int type) => Statics.Instance.block_type_data.GetValueOrDefault(type);

    public static int FamilyOf(int type) => Find(type)?.block_type ?? 0;

    public static bool AreFamily(int type, int other) => FamilyOf(type) is not 0 and var family && family == FamilyOf(other);

    public static bool Match(int type, int other) => type == other || AreFamily(type, other);

    public string? GetResourceBase(bool isInfinite) => isInfinite ? "pae_base_sp" : resource_base;

    public string? GetResourceIconName() => Engine.Instance is { isHardMode: true } ? resource_icon_hard : resource_icon;
}

/// <summary>The pictures of one special kind of tile.</summary>
public class SpecialBlockInfo
{
    public int id;
    public string? resource_icon, resource_base, resource_upper;

    public static SpecialBlockInfo? Find(InGame.Config.SPECIAL_ID kind) => Statics.Instance.special_block_info.GetValueOrDefault((int)kind);
}
