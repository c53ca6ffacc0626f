/*
 * Lists, in playing order, the moments of one stage, each as a name, a condition on the live game
 * and a time to linger. The first one's follow-up opens the ready popup for the normal variant,
 * and the later conditions watch the engine, the HUD, the popups and the model.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shell;
using Mosaira.Runtime;
using static Mosaira.Client.InGame.Config;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Dev;

/// <summary>The sights of one stage, from its ready popup to its recorded result.</summary>
static class StageRoad
{
    const float LongestStageSeconds = 600;

    public static RoadWalker.Sight[] Through(int stage) =>
    [
        new($"{stage}-1-map", () => GameMain.Instance.Alive()?.IsStartComplete == true && RoadWalker.IsOnTop(ID.None), Linger: 0)
        {
            Then = () => GameMain.Instance.ShowPopupStageReady(stage, StageMode.NORMAL, recall: false, bSelectedLevel: true),
        },
        // A boss's board does not drop in.
        new($"{stage}-2-drop", () => IsInReadyGo || IsLanding, Linger: 0.1f),
        new($"{stage}-3-go", () => IsInReadyGo, Linger: 1.4f),
        new($"{stage}-4-play", () => Engine.Instance.matchCount >= 5, Linger: 0.15f),
        new($"{stage}-5-won", () => Engine.Instance.gameState == STATE.SUCCESS, Linger: 0.8f) { Patience = LongestStageSeconds },
        new($"{stage}-6-bonus", () => Node.FindAll<BlockEffectLastBonus>().Any(), Linger: 1.2f),
        new($"{stage}-7-result", () => RoadWalker.IsOnTop(ID.StageNewClearPopup) && HasStars(stage), Linger: 3.5f),
    ];

    static bool IsInReadyGo => InGameUI.Instance.Alive()?.isInReady == true;

    /// <summary>
    /// One tile is enough: it counts while it is more than 1 and less than 200 units above its
    /// initPosition, so a tile at rest or still 250 up does not.
    /// </summary>
    static bool IsLanding => InGameUI.Instance.IsAlive()
        && Engine.Instance._map.Tiles.Any(tile => tile.Node.LocalPosition.Y - tile.initPosition.Y is > 1 and < 200);

    /// <summary>
    /// A stage without a record yields null, and null &gt; 0 is false, so it counts as having no
    /// stars.
    /// </summary>
    public static bool HasStars(int stage) => Model.Instance.stage_set.GetValueOrDefault($"{stage}")?.star_cnt.IntValue() > 0;
}
