/*
 * Fills and runs the profile popup, in which one header stays above either a scroll of treasure
 * sets or a scroll of collection albums. SetInfo has to run first: it stores the reward list and
 * the collection dictionary that the scrolls and the "new" badges depend on, then opens the
 * treasure tab. Later tab clicks come in through OnButtonEvent, and SelectTab switches the visible
 * nodes before the chosen scroll is set up. Requests for rewards or for a treasure's stage only
 * pass through to the public delegates; changed collection data comes back in through
 * RefreshCollectionTap.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Storage;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Lobby;

/// <summary>The player's own page: name and stars above two tabs, the treasures and the album.</summary>
public sealed partial class PopupUserProfile : UIPopup
{
    public enum IMG
    {
        userPic, treasure_focus_on, box_New_tr1, box_New_tr2, collection_focus_on, box_New_col1, collection, box_New_col2,
        shop_scroll_cover_right, shop_scroll_cover_left, icon_info, Max,
    }

    public enum BTN { exit, treasure_on, treasure_off, collection_on, collection_off, Max }
    public enum TXT { treasureOn, treasureOff, commingSoonOff, star_gold, star_dia, star_ruby, userName, stageInfo, tapIntro, Max }

    public const string AlbumSeenPref = "collection";

    const int LongestName = 9;

    public Node m_Container = null!;
    public ScrollViewController sc_treasure = null!, sc_collection = null!;
    public Image m_Vignette = null!;
    public Event_ButtonClick? OnExit;
    public Event_ButtonClickWithIB? OnTreasure;
    public Event_ButtonClickWithInt? OnCollectionReward, OnGetTresureReward;
    public ServerStatic.PaeCollection[] _collectionList = [];
    public Dictionary<string, ServerData.Collection> _myCollectionList = [];

    /// <summary>
    /// The tab now shown. SelectTab alone changes it, and OnButtonEvent reads it so that a click
    /// for the open tab does not set up its scroll again.
    /// </summary>
    bool bTreasure = true;

    public delegate void Profile_CallBack();

    public TreasureRewardInfo[] rewardInfoList { get; private set; } = [];

    public void SetInfo(TreasureRewardInfo[] inRewardInfoList, int[] starCnt, Dictionary<string, ServerData.Collection> dic, bool skipTween)
    {
        Txt(TXT.commingSoonOff).Value = "BT_COMING_SOON".Locale().ToUpperInvariant();
        Txt(TXT.treasureOn).Value = Txt(TXT.treasureOff).Value = "PROFILE_TAB_TREASURE_TITLE".Locale().ToUpperInvariant();
        m_Vignette.Enabled = IsOverAnotherPopup;
        Img(IMG.collection).Enabled = CollectionCounter.IsEnabled;
        Txt(TXT.commingSoonOff).Enabled = !CollectionCounter.IsEnabled;
        (rewardInfoList, _myCollectionList) = (inRewardInfoList, dic);

        Txt(TXT.userName).Value = Sns.ShownUserName.Short(LongestName);
        Txt(TXT.stageInfo).Value = "PROFILE_CURRENT_STAGE_1_1".Locale().Replace("[stage_no]", $"{Model.Instance.stage_info.GetStage()}");
        // starCnt holds a pair per grade, the count and then its maximum: grade 1 reads entries 2
        // and 3 and writes star_dia. This relies on star_gold, star_dia and star_ruby staying
        // adjacent and in this order in TXT, and on at most three pairs, since a fourth would
        // overwrite userName.
        for (var grade = 0; grade < starCnt.Length / 2; grade++)
            Txt(TXT.star_gold + grade).Value = $"{starCnt[2 * grade]}/{starCnt[2 * grade + 1]}";
        // Has to follow the assignment of the two lists, because the scroll's length and the
        // badges are taken from them.
        InitTreasureTap();
        if (!skipTween)
            m_Container.SlideUp();
        UrlPhoto.On(Img(IMG.userPic)).Show(Sns.User?.profileImageUrl);
    }

    public void InitTreasureTap()
    {
        SelectTab(treasures: true, "PROFILE_TAB_TREASURE_POPUP_DESC");
        sc_treasure.Init(rewardInfoList.Length, 3);
        SetNewTag();
    }

    public void InitCollectionTap()
    {
        _collectionList = [.. Statics.Instance.pae_collection.Values];
        SelectTab(treasures: false, "PROFILE_TAB_COLLECTION_POPUP_DESC");
        // The table has an entry per level and a cell covers CollectionCell.Levels of them. The
        // integer division gives the number of cells and drops an incomplete last group.
        sc_collection.Init(_collectionList.Length / CollectionCell.Levels, 5);
        SetNewTag();
    }

    /// <summary>
    /// Replaces only the player's own data; _collectionList and the number of cells stay as
    /// InitCollectionTap left them.
    /// </summary>
    public void RefreshCollectionTap(Dictionary<string, ServerData.Collection> dic)
    {
        _myCollectionList = dic;
        sc_collection.Refresh();
        SetNewTag();
    }

    public void SetNewTag()
    {
        Img(IMG.box_New_tr1).Enabled = Img(IMG.box_New_tr2).Enabled = rewardInfoList.Any(set => set.IsWaiting);
        // The album counts as new until this has run once with the counter enabled. SetInfo makes
        // that first call, so the badge is lit when the profile opens, and the next call, such as
        // on a switch to the album, puts it out unless a level is waiting.
        var isFirstLook = CollectionCounter.IsEnabled && Prefs.GetInt(AlbumSeenPref) == 0;
        if (isFirstLook)
            Prefs.SetInt(AlbumSeenPref, 1);
        Img(IMG.box_New_col1).Enabled = Img(IMG.box_New_col2).Enabled =
            isFirstLook || (CollectionCounter.IsEnabled && CollectionCounter.WaitingLevels(_myCollectionList).Any());
    }

    public void GetTreasureStage(int stage, bool bGet) => OnTreasure?.Invoke(stage, bGet);

    public void OnGetReward(int treasureRewardId) => OnGetTresureReward?.Invoke(treasureRewardId);

    public void GetCollectionReward(int collectionId) => OnCollectionReward?.Invoke(collectionId);

    public void OnScrollEventForCover(Vector2 scrollProgress)
    {
        Img(IMG.shop_scroll_cover_left).Enabled = ScrollEnds.HasMoreAtLowEnd(scrollProgress.X, ScrollEnds.WideSlack);
        Img(IMG.shop_scroll_cover_right).Enabled = ScrollEnds.HasMoreAtHighEnd(scrollProgress.X, ScrollEnds.WideSlack);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        switch ((BTN)buttonId)
        {
            case BTN.exit:
                UrlPhoto.On(Img(IMG.userPic)).Clear();
                m_Container.StopTweens();
                OnExit?.Invoke();
                break;
            // The guards drop a click for the tab that is already open.
            case BTN.collection_off when bTreasure:
                InitCollectionTap();
                break;
            case BTN.treasure_off when !bTreasure:
                InitTreasureTap();
                break;
        }
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    void SelectTab(bool treasures, string introKey)
    {
        bTreasure = treasures;
        Txt(TXT.tapIntro).Value = introKey.Locale();
        Img(IMG.treasure_focus_on).Node.Active = sc_treasure.Node.Active = treasures;
        // Each "off" button is the way to the tab that is hidden. With the counter disabled,
        // collection_off stays hidden as well, so no button leads to the album and SetInfo shows
        // the coming-soon text instead.
        Img(IMG.collection_focus_on).Node.Active = sc_collection.Node.Active = Btn(BTN.treasure_off).Node.Active = !treasures;
        Btn(BTN.collection_off).Node.Active = treasures && CollectionCounter.IsEnabled;
    }
}
