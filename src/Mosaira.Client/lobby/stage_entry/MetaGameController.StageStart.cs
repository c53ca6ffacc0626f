/*
 * Turns a press of the start button into a running stage. OnPlay_PopupStageReady_New gathers item
 * use, the heart, the helper's reward and the clover entry into one batch, and sets off the heart
 * effect alongside it. The reply ends in OnServerCallbackStartInGame and the effect in BurstHeart,
 * then BurstHeartEnd; each checks the other's flag before calling StartInGame. A failed reply
 * gives the heart back and unblocks the input instead.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Social;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.Lobby;

// The start button: one batch goes to the server while a heart flies into the button. Whichever ends second starts the stage.
public sealed partial class MetaGameController
{
    const string MascotHelper = "TUTO_TOBBLE";

    string[] _selectedItemList = [];
    string? _helperFriendsId, _helperFriendsUrl;
    bool isPlayedGame, m_isHeartEffect, m_isStageServerRequested, m_isStageServerRequestedSuccess;

    /// <summary>
    /// Takes back the heart of a start that the server never confirmed. A failure brings no record to set it again from, so the
    /// counter would show it spent and the timer would count from the start that never was.
    /// </summary>
    Action? _refundHeart;

    /// <summary>
    /// The mascot's id counts as no friend, so choosing it sends no reward message and triggers no
    /// UpdateFriendsInfo.
    /// </summary>
    bool HasHelperFriend => _helperFriendsId is not (null or MascotHelper);

    public void OnPlay_PopupStageReady_New(int stage, string[]? itemIds)
    {
        var isFree = HeartManager.AreHeartsFree;
        if (CheckHeartLack())
            return;
        // A second press while the effect or the request is pending must not spend another heart.
        // After a failed reply this still holds until the heart effect has ended.
        if (m_isHeartEffect || m_isStageServerRequested)
        {
            FreeReadyPopup();
            return;
        }
        SoundManager.StopSound();
        MetaGameUI.Instance.BlockInput(true);

        _selectedItemList = itemIds ?? [];
        var batch = new JSONArray();
        AddItemUse(batch, stage);
        if (!isFree)
            SpendHeart(batch);
        AddHelperReward(batch);
        AddCloverEntry(batch);

        _newReadyPopup.Alive()?.ShowHeartFx();
        MetaGameUI.Instance.m_HeartFx.callback = BurstHeart;
        FreeReadyPopup();
        (isPlayedGame, m_isHeartEffect, m_isStageServerRequested, m_isStageServerRequestedSuccess) = (false, true, true, false);
        // The flags have to be set before this point, because an empty batch gets its answer right
        // here. That happens when hearts are free and there is no item, helper or clover entry to
        // send; m_isHeartEffect is already true then, so the stage still waits for the effect.
        if (batch.Count == 0)
            OnServerCallbackStartInGame(true);
        else
            Server.Instance.batch(OnServerCallbackStartInGame, batch);
    }

    void AddItemUse(JSONArray batch, int stage)
    {
        var counts = new JSONClass();
        // A tutorial's gift in normal mode is left out of the server's count but stays in
        // _selectedItemList, so the stage still receives it. An id listed twice is counted once.
        foreach (var id in _selectedItemList.Where(id => _selectedStageMode != StageMode.NORMAL || !IsTutorialGift(id)))
            counts[id] = "1";
        if (counts.Count > 0)
            batch.AddCall(Server.Instance.item_use(null, stage, counts, isBatch: true));
    }

    static bool IsTutorialGift(string itemId) => itemId switch
    {
        "1" => TutorialManager.IsFreeEasyModeItemStage(),
        "2" => TutorialManager.IsFreeAddTimeItemStage(),
        "11" => TutorialManager.IsFreeHelperItemStage(),
        _ => false,
    };

    void SpendHeart(JSONArray batch)
    {
        var wallet = Model.Instance.user_attr;
        // Taken before ResetHeartTM or DecreaseHeart can change it, since this is the value a
        // refund puts back.
        var clock = wallet.heart_last_changed;
        // A reply that came meanwhile has replaced the record, and is the better truth.
        _refundHeart = () =>
        {
            wallet.heart_last_changed = clock;
            Model.Instance.user_attr.Reset();
            MetaGameUI.Instance.updateHeartTextInfo(wallet.GetHeart());
        };

        // Has to come before the decrease, after which a full wallet would no longer pass the
        // test. With fewer hearts the timer is already running and is left alone.
        if (wallet.GetHeart() == HeartManager.HeartMax)
            HeartManager.ResetHeartTM();
        wallet.DecreaseHeart(1);
        batch.AddCall(Server.Instance.userAttr_sync(null, wallet.GetCoin(), wallet.GetHeart(), wallet.heart_last_changed, isBatch: true));
    }

    void AddHelperReward(JSONArray batch)
    {
        if (!HasHelperFriend || !Model.Instance.friend_set.TryGetValue(_helperFriendsId!, out var friend))
            return;
        friend.SetUseHelperTime();
        _socialActionFriendInfo.Enqueue(friend);
        _helperFriendsUrl = friend.GetUserProfile();
        var (sender, rewards) = (Sns.Instance.userInfo?.nickName, Statics.SystemText(CSystemID.HELPER_REWARDS));
        batch.AddCall(
            Server.Instance.message_send(null, friend.user_id ?? "", EMessageType.HELPER_REWARD, sender, rewards, 0, isBatch: true));
    }

    static void AddCloverEntry(JSONArray batch)
    {
        // Only a player without any clover record enters the running campaign, with a count of 0.
        var clovers = GameEvent.CloverCollect.It;
        if (Model.Instance.clover_info_list.Count == 0 && clovers.IsActiveSelected(false))
            batch.AddCall(Server.Instance.clovercollect_set(null, clovers.GetCampaignVersion(), 0, isBatch: true));
    }

    void OnServerCallbackStartInGame(bool isSuccess)
    {
        LoadingShort.Hide();
        // Moved out of the field before anything else runs, so a refund can happen once at most
        // and a later start cannot inherit it.
        var refund = _refundHeart;
        (m_isStageServerRequested, m_isStageServerRequestedSuccess, _refundHeart) = (false, isSuccess, null);
        if (!isSuccess)
        {
            refund?.Invoke();
            MetaGameUI.Instance.BlockInput(false);
            FreeReadyPopup();
            return;
        }
        if (HasHelperFriend)
            UpdateFriendsInfo(false);
        // While the heart is still flying, the success flag set above stays behind for
        // BurstHeartEnd to act on.
        if (!m_isHeartEffect)
            StartInGame();
    }

    void BurstHeart()
    {
        _newReadyPopup.Alive()?.m_HeartFx.heart_particle.Stop();
        _newReadyPopup.Alive()?.BurstHeartFx();
        SoundManager.PlaySoundOneshot(ESoundID.stage_use_heart);
        // The same effect reports back twice: the first call bursts the heart, and the next one
        // ends the burst.
        MetaGameUI.Instance.m_HeartFx.callback = BurstHeartEnd;
    }

    void BurstHeartEnd()
    {
        m_isHeartEffect = false;
        MetaGameUI.Instance.m_HeartFx.hide();
        _newReadyPopup.Alive()?.m_HeartFx.hide();
        // A pending reply fails the first test and a refused one the second. In the first case the
        // reply starts the stage later, in the other the player stays at the ready popup.
        if (!m_isStageServerRequested && m_isStageServerRequestedSuccess)
            StartInGame();
    }

    void StartInGame()
    {
        if (isPlayedGame)
            return;
        // Has to come before HidePopupStageReady_New, which clears _newReadyPopup and would leave
        // nothing to unblock.
        FreeReadyPopup();
        MetaGameUI.Instance.SetTopHud(MetaGameUI.E_HUD_TYPE.hideheart, false, false);
        MetaGameUI.Instance.hud_state = MetaGameUI.E_HUD_STATE.hideall;
        HideMetaGame();
        HidePopupStageReady_New();
        SoundManager.StopSound();
        LoadingShort.Hide();

        isPlayedGame = true;
        GameMain.Instance.StartInGame(WorldMapController.GetEpisodeByStage(selectedStage), selectedStage, _selectedStageMode,
            _selectedItemList, _helperFriendsUrl);
        // Cleared only after the handover, so that the next stage does not begin with this one's
        // helper.
        _helperFriendsId = _helperFriendsUrl = null;
    }

    void FreeReadyPopup() => _newReadyPopup.Alive()?.inputBlock = false;
}
