/*
 * Drives the map's banner from one coroutine, which wakes about once a second while the race is
 * active. Before the end it shows the time left and the player's standing. After the end it asks
 * the server for the final rank, then either goes on as a reminder until the validity time has
 * passed or stops and calls OnEnd. The key in _checkedRankKey ties that question to a single race,
 * so the loop does not ask at each tick.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Runtime;
using static Mosaira.Client.Events.EventWidgets;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The map's banner for the clover race: the player's rank while it runs, and afterwards the reminder of a prize.</summary>
public sealed class WorldMapBannerCloverCollect : UIMono
{
    public enum BTN { banner, Max }
    public enum IMG { bubble, bubble_reward, Max }
    public enum TXT { time, time_brisola, bubble_common, bubble_reward, Max }
    public enum RT { bubble, Max }

    public const string TemplatePath = "Prefabs/WorldMapBanner_CloverCollect";

    const float BubbleSeconds = 3;

    /// <summary>
    /// Both delegates are called without a null check, so an owner that replaces them must assign a
    /// real handler.
    /// </summary>
    public Event_ButtonClick OnBanner = NULL_Event_UIVisible;
    public Event_ButtonClick OnEnd = NULL_Event_UIVisible;

    /// <summary>The ended race that was asked about. The banner may go on to stand for the next one.</summary>
    string? _checkedRankKey;

    /// <summary>
    /// Turns false again when Race.RankKey changes, so the next race gets its own question.
    /// </summary>
    bool isCheckedRank => _checkedRankKey == Race.RankKey;

    static GameEvent.CloverCollect Race => GameEvent.CloverCollect.It;
    static ServerData.CloverInfo Own => Model.Instance.clover_info;

    public void SetInfo(Node parent)
    {
        // Position and scale count relative to the parent, so they are reset after the move.
        Node.SetParent(parent);
        (Node.AnchoredPosition, Node.LocalScale) = (Vector2.Zero, Vector3.One);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId == (int)BTN.banner)
            OnBanner();
    }

    protected override void Activated()
    {
        StartRoutine(Co_DecreaseEventTimer());
        StartRoutine(EtcUtil.AnimateBubble(Rt(RT.bubble), BubbleSeconds, BubbleSeconds));
    }

    IEnumerator Co_DecreaseEventTimer()
    {
        while (Race.IsActiveSelected(true))
        {
            var left = Race.GetRemainTimeSpan();
            var isOver = left < TimeSpan.Zero;
            // After the end, left is negative and is counted against the validity time: 10 minutes
            // past the end, with a validity of 60, shows 50 minutes.
            CloverPopup.ShowTime(isOver ? left + TimeSpan.FromMinutes(Race.ValidityTime) : left, Txt(TXT.time), Txt(TXT.time_brisola));
            if (isOver && !isCheckedRank)
            {
                yield return Co_CheckRank();
                // No prize waits: the ended race has nothing left to remind of.
                if (Race.IsConfirmRank())
                    break;
                // Goes back to the loop's condition without a pause, because the race may have
                // changed or expired while the reply was awaited.
                continue;
            }
            ShowBubble(isOver);
            yield return CoroutineStarter.WaitFor1000ms;
        }
        Img(IMG.bubble).Node.Active = false;
        // The owner may be in the middle of showing the banner.
        yield return null;
        OnEnd();
    }

    IEnumerator Co_CheckRank()
    {
        // The key is stored before the request and kept in a local, so that a late reply confirms
        // the race that was asked about. An unanswered request also counts as checked and is not
        // repeated for that key.
        var rankKey = _checkedRankKey = Race.RankKey;
        var isAnswered = false;
        yield return Await.Reply(done => Server.Instance.clovercollect_rank(done, Race.GetCampaignVersion()), ok => isAnswered = ok);
        // Without an answer, nobody knows whether a prize waits.
        if (isAnswered && !Own.IsReward())
            Race.ConfirmRank(rankKey);
    }

    void ShowBubble(bool isOver)
    {
        Img(IMG.bubble).Node.Active = true;
        (Txt(TXT.bubble_common).Node.Active, Img(IMG.bubble_reward).Node.Active) = (!isOver, isOver);
        Txt(TXT.bubble_reward).Value = Own.IsReward() ? "CLOVER_BALLOON_REWARD".Locale() : "-";
        Txt(TXT.bubble_common).Value = Own.IsJoined()
            ? "CLOVER_BALLOON_JOINED".Locale().Replace("[rank]", AppExtensionMethod.ConvertRank(Own.GetRanking()))
            : "CLOVER_BALLOON_NOTJOINED".Locale();
    }

    [Template(TemplatePath)]
    static WorldMapBannerCloverCollect Build() => Cell<WorldMapBannerCloverCollect>(76, 76,
        Group(MapBanner(BTN.banner, Icon(50, "Events/clover"), TagText(TXT.time), TagText(TXT.time_brisola).Tint(Theme.Gold))).Scaled(0.9f),
        Group(Pill(104, 28,
            Label(13, 92).Slot(TXT.bubble_common),
            Icon(24, "Events/gift").At(-36, 1).Slot(IMG.bubble_reward).With(Label(13, 68).At(47, -1).Slot(TXT.bubble_reward)))
            .At(52, 0).Slot(IMG.bubble)).At(24, 22).Slot(RT.bubble));
}
