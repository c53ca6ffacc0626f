/*
 * Shows, beside a stage popup, either a text bubble for a player who has not joined the clover
 * race or the player and a rival side by side. SetInfo starts a routine that writes the texts,
 * requests the ranking and then chooses between the two from the model. Next to it a countdown
 * writes the time left and hides the banner at the end. A press is passed on to
 * MetaGameController.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The player next to the nearest rival, beside a stage popup.</summary>
public sealed class CloverCollectViewBanner : EventBannerBase_New
{
    public enum BTN { banner, Max }
    public enum IMG { profile, Max }
    public enum TXT { time, bubble, bubble2, title, Max }
    public enum RT { bubble, playing, profile1, profile2, Max }

    static GameEvent.CloverCollect Race => GameEvent.CloverCollect.It;

    public override void Reset() { }

    public override void OnShowEnd() { }

    public override GameEvent.ID GetBannerEventID() => Race.SelectedID;

    public override bool IsCheckingReward() => false;

    public override void SetInfo(int currStageNum, bool isStageCleared)
    {
        // Ends an earlier fill that may still be waiting for its reply, so that two of them do not
        // write to the same banner.
        StopAllRoutines();
        StartRoutine(Co_Fill());
        if (Race.IsActiveSelected(false))
            this.CountDown(Race.GetRemainTimeSpan, () => Txt(TXT.time).Value = $"({Race.GetRemainTimeString()})",
                () => Node.Active = false);
    }

    public void SetLeftProfile(ServerData.CloverInfo? entry) => Rt(RT.profile1).Get<CloverRunner>().Show(entry);

    public void SetRightProfile(ServerData.CloverInfo? entry) => Rt(RT.profile2).Get<CloverRunner>().Show(entry);

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId == (int)BTN.banner)
            MetaGameController.instance.OnStagePlay_CloverCollect();
    }

    IEnumerator Co_Fill()
    {
        // The template hides both layouts. The bubble is hidden again here, because a repeated
        // SetInfo may find it open from the last fill.
        Rt(RT.bubble).Active = false;
        Txt(TXT.title).Value = "CLOVER_TITLE".Locale();
        Txt(TXT.bubble).Value = "CLOVER_VIEWER_TEXT1".Locale();
        Txt(TXT.bubble2).Value = "CLOVER_VIEWER_TEXT2".Locale();
        yield return null;
        yield return Await.Reply(done => Server.Instance.clovercollect_rank(done, Race.GetCampaignVersion()));

        // Read after the wait, so that the entry comes from the model as it stands once the reply
        // is in.
        var own = Model.Instance.clover_info;
        // Every ranking reply carries the player's own entry: without one, whether the player has joined is unknown.
        if (own.user_id is null)
            yield break;
        (Rt(RT.playing).Active, Rt(RT.bubble).Active) = (own.IsJoined(), !own.IsJoined());
        // Outside the race there is no rank to compare, so the bubble with the player's photo is
        // enough.
        if (!own.IsJoined())
        {
            own.SetProfilePhoto(Img(IMG.profile));
            yield break;
        }
        var rank = own.GetRanking();
        // The rival is the runner directly ahead, or the one behind for the leader: rank 5 faces
        // rank 4, rank 1 faces rank 2.
        var rivalRank = rank == 1 ? 2 : rank - 1;
        SetLeftProfile(own);
        // Ranks count from 1 and the list from 0, so rank 4 is at index 3. A leader who is alone
        // has nobody at index 1; the null that results hides the right place.
        SetRightProfile(Model.Instance.clover_info_list.ElementAtOrDefault(rivalRank - 1));
    }

    [Template("Prefabs/Prefab_CloverCollectViewBanner")]
    static CloverCollectViewBanner Build() => Group(EventWidgets.StageBanner(TXT.title,
        Group(
            EventWidgets.Photo(IMG.profile, 48).At(-84, 0), Icon(28, "Events/clover").At(-62, -18),
            Label(15, 156).Tint(Theme.Accent).At(36, 20).Slot(TXT.bubble),
            Paragraph(13, 156, 38).At(36, -11).Slot(TXT.bubble2)).Slot(RT.bubble).Hidden(),
        Group(CloverRunner.Build().At(-59, 0).Slot(RT.profile1), CloverRunner.Build().At(59, 0).Slot(RT.profile2)).Slot(RT.playing)
            .Hidden(),
        Label(12, 200).Tint(Theme.SoftInk).At(0, -45).Slot(TXT.time)).Pressable(BTN.banner)).Bind<CloverCollectViewBanner>();
}
