using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.Shell;

// Popups that one controller opens and another owns, and the shop's way back.
public sealed partial class GameMain
{
    Stack<EPrePopupState>? _shopStack;

    Stack<EPrePopupState>? ShopStack
    {
        get
        {
            if (_shopStack is null)
                QlmDebug.LogError("shop stack null");
            return _shopStack;
        }
    }

    public void ShopStack_Push(EPrePopupState state, bool bIngameOnly)
    {
        if (!bIngameOnly || (_inGameController is not null && IsStageRunning))
            ShopStack?.Push(state);
    }

    public EPrePopupState ShopStack_Pop() => ShopStack?.TryPop(out var state) == true ? state : EPrePopupState.none;

    public void ShopStack_Clear() => ShopStack?.Clear();

    public int ShopStack_GetStackCount() => ShopStack?.Count ?? 0;

    /// <summary>A stage that was paused for the shop plays on once no popup is open over it any more.</summary>
    public void OnHidePopupItemBuySelect(bool isSuccess)
    {
        // Waiting for the last popup rather than the shop alone: the offer that led to the shop may still be up, and a clock
        // run out behind it would bring the fail popup over the offer, which, once that closes, no press can reach.
        if (PopupManager.Instance.NoPopupOpen)
            ChangeStageState(InGame.Config.STATE.UI_PAUSE, InGame.Config.STATE.PLAY);
    }

    public void ShowPopupNoCoin(ERewardType rType) => Lobby.ShowPopupNoCoin(rType);

    public void ShowPopupShop(PopupShop.ItemType itemType, bool isInGame) => Lobby.ShowPopupShop(itemType, isInGame);

    public void ShowPopupItemBuySelect(int itemId) => ShowPopupShop((PopupShop.ItemType)itemId, isInGame: true);

    public void ShowPopupStageReady(int stageNum, StageMode stageMode, bool recall, bool bSelectedLevel)
    {
        Lobby.ShowStageReadyPopup_New(stageNum, stageMode, recall, bSelectedLevel);
        Lobby.CheckHeartLack();
    }

    public void ShowPopupStageSelectLevel(int stageNum, StageMode stageMode) => Lobby.ShowPopupStageSelectLevel(stageNum, stageMode);

    public void ShowPopupFreind() => Lobby.ShowPopupFriend(true);

    public void ShowPopupRoulette(bool bSpecialStage) => _inGameController?.ShowPopupRoulette(bSpecialStage);

    public void StopTimer_popupTimeExtension(bool bPauseTime) => _inGameController?.StopTimer_popupTimeExtension(bPauseTime);

    public void ShowPopupSpecialStageReady(int stageNum, bool recall) =>
        InSpecialStageView(() => MetaGameSpecialStage.Instance.ShowPopupInfiniteReady(stageNum, recall, false));

    public void ShowPopupSpecialStageFail(string item_ids) =>
        InSpecialStageView(() => MetaGameSpecialStage.Instance.ShowSpecialStageFail(item_ids));

    public void ShowPopupSpecialStageClear(string item_ids, bool bFirstClear) =>
        InSpecialStageView(() => MetaGameSpecialStage.Instance.ShowPopupInfiniteClear(item_ids, bFirstClear));

    public void ShowEventPackageIcon() => MetaGameController.instance?.ShowEventPackageIcon();

    public void OnUserProfile_Ranking(string pid) => Lobby.OnUserProfile_StageReady(pid);

    public void ShowBlog() => Config.OpenWebPage(Statics.Instance.systems.Get(CSystemID.BLOG_URL, ""));

    // Hooks that their callers keep but that have nothing to do in this game.
    public void ActivateInputBlock(bool activate) { }

    public void ShowXPromoRewardPopup(int promoId, Action? callBack) { }

    public void OnResumeXPromoCallback() { }

    static void InSpecialStageView(Action show)
    {
        if (MetaGameSpecialStage.Instance.isAlive) show();
        else MetaGameSpecialStage.Instance.ShowPopupSpecialStageList(show.Invoke);
    }
}
