/*
 * Answers from the player's model and the static tables whether a treasure is owned, where it lies
 * and which picture shows it. Nothing is cached, so an answer holds only until the model changes.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Lobby;

/// <summary>What is known about a single treasure, by its item id.</summary>
static class TreasurePiece
{
    public const string UndiscoveredArt = "0";

    /// <summary>
    /// The set is keyed by the id as text. A missing entry gives null, and null &gt; 0 is false.
    /// </summary>
    public static bool IsOwned(int piece) => Model.Instance.item_set.GetValueOrDefault(piece.ToString())?.count.IntValue() > 0;

    /// <summary>
    /// An unlisted piece gets stage 0, which IsPassed counts as passed once the player's stage is
    /// above 0.
    /// </summary>
    public static int StageOf(int piece) => Statics.Instance.item.GetValueOrDefault(piece)?.GetConditionInt() ?? 0;

    public static string NameOf(int piece) => Statics.Instance.item.GetValueOrDefault(piece)?.GetTreasureName ?? "";

    /// <summary>
    /// The player's current stage is not passed: at stage 12, stage 11 is and 12 is not.
    /// </summary>
    public static bool IsPassed(int stage) => stage < Model.Instance.stage_info.GetStage();

    public static string OwnArt(int piece) => ServerStatic.TreasureList.GetTreasureResourceId(piece).ToString();

    public static string DimmedArt(int piece) => OwnArt(piece) + "_dimd";

    public static string ArtOf(int piece, bool isOwned) =>
        isOwned ? OwnArt(piece) : IsPassed(StageOf(piece)) ? DimmedArt(piece) : UndiscoveredArt;

    public static Sprite? Picture(string art) => AssetManager.GetSprite(AssetManager.TYPE.ITEM, art);

    /// <summary>A found treasure's picture is twice the size of the others.</summary>
    public static void ShowSmall(Image image, string art, bool isOwned) => image.ShowNative(Picture(art), isOwned ? 0.5f : 1);
}
