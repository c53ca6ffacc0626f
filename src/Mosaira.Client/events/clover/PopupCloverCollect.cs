/*
 * Runs the clover race page, from the request for the ranking to the choice of table, the detail
 * page and the start of a stage. SetInfo writes the texts and sends the request; OnRanking then
 * builds the player table or the prize table, depending on whether the player has joined. A
 * countdown started on activation closes the page and turns to the result when time runs out.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Events;

/// <summary>The page of the clover race: the group's ranking or, until the player has joined, the prizes.</summary>
public sealed partial class PopupCloverCollect : CloverPopup
{
    /// <summary>
    /// The exit button has to stay first, since the back key of a CloverPopup sends button 0.
    /// </summary>
    public enum BTN { exit, gameStart, ranking, detail, Max }
    public enum IMG { titlebg, titleDeco01, titleDeco02, Max }
    public enum TXT { titleShadow, title, gameStart, ranking, description1, detail, time, time_brisola, description2, rank, Max }
    public enum RT { rank, rankTitle, reward, Max }

    /// <summary>
    /// These may point to tables that have already destroyed themselves, so DropTables checks them
    /// with Alive before use.
    /// </summary>
    CloverCollectUserTable? userTable;
    CloverCollectRewardTable? rewardTable;

    static bool HasJoined => Model.Instance.clover_info.IsJoined();

    public static void Close()
    {
        PopupManager.Instance.ClosePopup(ID.CloverCollectDetail);
        PopupManager.Instance.ClosePopup(ID.CloverCollect);
    }

    /// <summary>
    /// Also called by the detail page after the photo switch changes, so it first removes the
    /// tables of the last fill. The loading sign raised here is taken down in OnRanking.
    /// </summary>
    public void SetInfo()
    {
        DropTables();
        SetTitle();
        Txt(TXT.rank).Value = Txt(TXT.ranking).Value = "CLOVER_RANK".Locale();
        Txt(TXT.gameStart).Value = "BT_CLOVER_START".Locale();
        Txt(TXT.description1).Value = "CLOVER_MAIN_DESC1".Locale();
        Txt(TXT.description2).Value = "CLOVER_MAIN_DESC2".Locale();
        Txt(TXT.detail).Value = "CLOVER_DETAIL_TITLE".Locale();
        LoadingShort.Show(false);
        SetupPopupMode();
        Server.Instance.clovercollect_rank(OnRanking, Race.GetCampaignVersion());
    }

    /// <summary>
    /// Shows exactly one of the two groups. It runs before the request with what the model knows,
    /// and again after the reply, which may have changed it.
    /// </summary>
    public void SetupPopupMode() => (Rt(RT.rank).Active, Rt(RT.reward).Active) = (HasJoined, !HasJoined);

    public void ShowRankPopup()
    {
        if (Race.IsConfirmRank())
            return;
        // The countdown can lead here while a ranking request is still out, so its loading sign is
        // taken down first.
        LoadingShort.Hide();
        PopupManager.Instance.ShowPopup<PopupCloverCollectReward>(ID.CloverCollectReward).SetInfo();
    }

    /// <summary>
    /// This page slides out of view but stays open, so that HideDetailPopup can slide it back when
    /// the detail page calls OnClose.
    /// </summary>
    public void ShowDetailPopup()
    {
        SlideTo(-Screen.Height);
        var detail = PopupManager.Instance.ShowPopup<PopupCloverCollectDetail>(ID.CloverCollectDetail);
        detail.OnClose = HideDetailPopup;
        detail.SetInfo();
    }

    public void HideDetailPopup()
    {
        SlideTo(0);
        PopupManager.Instance.ClosePopup(ID.CloverCollectDetail);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        Action? act = (BTN)buttonId switch
        {
            BTN.exit => Close,
            BTN.gameStart => StartStage,
            BTN.ranking => ShowRankPopup,
            BTN.detail => ShowDetailPopup,
            _ => null,
        };
        act?.Invoke();
    }

    protected override void Activated()
    {
        base.Activated();
        this.CountDown(Race.GetRemainTimeSpan, () => ShowTime(Race.GetRemainTimeSpan(), Txt(TXT.time), Txt(TXT.time_brisola)), () =>
        {
            Close();
            ShowRankPopup();
        });
    }

    static void StartStage()
    {
        // An open stage clear popup has to be dealt with before the next stage, so Go is handed to
        // InGameController in that case and runs directly otherwise.
        Close();
        var stage = MetaGameController.EventStage;
        void Go() => GameMain.Instance.GoStageToGetTreasure(stage);
        if (PopupManager.Instance.GetPopup(ID.StageNewClearPopup) is not null)
            InGameController.instance.OnClose_PopupStageClear_New2(Go);
        else
            Go();
    }

    void SetTitle()
    {
        Txt(TXT.title).Value = Txt(TXT.titleShadow).Value = "CLOVER_TITLE".Locale();
        // Measured after the text is set, as the decoration depends on it: a width of 200 puts the
        // clovers at -116 and 110 and makes the ribbon 302 wide.
        var width = Txt(TXT.title).GetBestFitWidth();
        Img(IMG.titleDeco01).Node.AnchoredPosition = new(-16 - width / 2, -13);
        Img(IMG.titleDeco02).Node.AnchoredPosition = new(width / 2 + 10, -12);
        Img(IMG.titlebg).Node.SetSizeDelta(width + 102);
    }

    void OnRanking(bool isSuccess)
    {
        // Comes before the checks, so the loading sign goes away even if the page is gone or the
        // request failed.
        LoadingShort.Hide();
        if (!this.IsAlive())
            return;
        if (!isSuccess)
        {
            Close();
            return;
        }
        // Two requests can overlap when SetInfo runs twice, and each reply builds a table; the one
        // from the earlier reply is dropped here.
        DropTables();
        SetupPopupMode();
        if (HasJoined)
            userTable = CloverCollectUserTable.Create(Rt(RT.rank), 1);
        else
            rewardTable = CloverCollectRewardTable.Create(Rt(RT.reward), 1);
        // The new table is added after the title and would otherwise cover it.
        Rt(RT.rankTitle).MoveToFront();
    }

    /// <summary>
    /// Hiding is enough, since a CloverCollectTable destroys its node when it is deactivated.
    /// </summary>
    void DropTables()
    {
        userTable.Alive()?.Node.Active = false;
        rewardTable.Alive()?.Node.Active = false;
    }
}
