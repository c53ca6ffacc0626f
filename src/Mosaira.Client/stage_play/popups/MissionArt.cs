using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.StagePlay;

/// <summary>The pictures and figures with which the popups of a stage show its mission.</summary>
static class MissionArt
{
    public const string Folder = "AssetBundle/Texture/Mission/";

    static readonly (EMissionType Mission, string Picture)[] Pictures =
    [
        (EMissionType.DESTROY_ALL, "mission_pae"), (EMissionType.MISSION_BLOCK, "mission_mission"),
        (EMissionType.COLLECT_TIE_BLOCK, "mission_tie"), (EMissionType.COLLECT_PIECE_PAE, "mission_piece"),
        (EMissionType.FIND_TOBBLE, "mission_tobble"),
    ];

    /// <summary>The number in the names of the pictures of the boss being fought.</summary>
    public static int BossNumber => InGameController.instance is { } playing
        ? ServerStatic.StageData.GetBossResourceId(playing.currentEpisode, playing.currentStage, playing.currentStageMode)
        : 1;

    public static Sprite? BossIcon => AssetManager.GetSprite(AssetManager.TYPE.MISSION_GUIDE_BOSS, "mission_icon_boss" + BossNumber);

    /// <summary>The average over all the stage's bosses, beaten ones included.</summary>
    public static int BossHealthPercent => Engine.Instance?.IsAlive() == true && Engine.Instance.bossList is { Length: > 0 } bosses
        ? bosses.Sum(boss => (int)(boss.Alive()?.remaindHP ?? 0)) / bosses.Length
        : 0;

    /// <summary>The index in <see cref="Icons"/>; any mission without a picture of its own is about plain tiles.</summary>
    public static int IconIndex(EMissionType mission) => Math.Max(0, Array.FindIndex(Pictures, entry => entry.Mission == mission));

    /// <summary>The mission icons, each made so that its native size is the given one.</summary>
    public static Sprite[] Icons(float size, float mascotSize) => Array.ConvertAll(Pictures, entry =>
    {
        var texture = Resources.Texture(Folder + entry.Picture);
        var nativeSize = entry.Mission == EMissionType.FIND_TOBBLE ? mascotSize : size;
        return new Sprite(texture, Sprite.CanvasPixelsPerUnit * MathF.Max(texture.Size.X, texture.Size.Y) / nativeSize);
    });

    /// <summary>A battery with a charged tile and a count, in the place of a mission's icon and count.</summary>
    public static Node Charges(Enum battery, Enum tile, Enum count) => Kit.Group(
        Kit.Icon(56, Folder + "mission_battery").At(-42, 0).Slot(battery),
        Kit.Icon(40, Folder + "mission_electric").At(-12, -6).Slot(tile),
        Kit.Caption(26, 62).At(42, -3).Slot(count));
}
