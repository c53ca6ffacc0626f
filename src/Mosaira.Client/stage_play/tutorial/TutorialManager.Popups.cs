using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.StagePlay;

// The steps that are popups. A notice is shown once a stage, a reward once.
public static partial class TutorialManager
{
    static string NoticeSeenPref => $"TutorialStage_ItemUnlock{_stage}";

    public static void ShowPopupTutorial(ServerStatic.Tutorial tutoData) =>
        PopupManager.Instance.ShowPopup<PopupTutorial>(PopupManager.ID.Tutorial).OnExit = OnExit_PopupTutorial;

    static void OnExit_PopupTutorial()
    {
        HidePopupTutorial();
        GoOn();
    }

    static void HidePopupTutorial() => PopupManager.Instance.ClosePopup(PopupManager.ID.Tutorial);

    static void ShowNotice(ServerStatic.Tutorial step)
    {
        if (Prefs.GetInt(NoticeSeenPref) < _stage)
            ShowPopupTutorialItemUnlock(step);
        else
            OnAccept_PopupTutorialItemUnlock();
    }

    static void ShowPopupTutorialItemUnlock(ServerStatic.Tutorial step)
    {
        var notice = PopupManager.Instance.ShowPopup<PopupTutorialItemUnlock>(PopupManager.ID.TutorialItemUnlock);
        notice.SetInfo(step.img, step.img2, step.text1, step.text2, false);
        notice.OnExit = notice.OnConfirm = OnAccept_PopupTutorialItemUnlock;
    }

    static void OnAccept_PopupTutorialItemUnlock()
    {
        Prefs.SetInt(NoticeSeenPref, _stage);
        HidePopupTutorialItemUnlock();
        GoOn();
    }

    static void HidePopupTutorialItemUnlock() => PopupManager.Instance.ClosePopup(PopupManager.ID.TutorialItemUnlock);

    static string RewardTakenPref(ServerStatic.Tutorial step) => "TutorialStage_reward_tutorial_" + step.id;

    static void ClaimReward(ServerStatic.Tutorial step)
    {
        if (Prefs.GetInt(RewardTakenPref(step)) != 0)
        {
            OnAccept_PopupTutorialReward();
            return;
        }
        LoadingShort.Show(false);
        Server.Instance.reward_tutorial(isSuccess =>
        {
            LoadingShort.Hide();
            if (isSuccess)
                ShowPopupTutorialReward(step);
            else if (Model.Instance.error?.code is not (ServerRequestManager.TransferErrorCode or ServerRequestManager.NoAnswerCode))
                OnAccept_PopupTutorialReward();
            else
                GoOn(); // Left unmarked: a request lost on the way was never paid, and marked it would be lost for good.
        }, step.id);
    }

    static void ShowPopupTutorialReward(ServerStatic.Tutorial step)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupTutorialReward>(PopupManager.ID.TutorialReward);
        popup.SetInfo(step.item_ids, step.text1.Locale());
        popup.OnExit = popup.OnConfirm = OnAccept_PopupTutorialReward;
        popup.OnTreasure = OnGoTo_PopupTutorialReward;
    }

    static void OnAccept_PopupTutorialReward()
    {
        MarkRewardTaken();
        HidePopupTutorialReward();
        GoOn();
    }

    /// <summary>
    /// Leaves for the profile, and the chain stops there. The reward is left unmarked: a later visit asks for it, the server
    /// answers that it is taken, and the step is passed over without a word.
    /// </summary>
    static void OnGoTo_PopupTutorialReward()
    {
        HidePopupTutorialReward();
        MetaGameController.instance.ShowPopupUserProfile(null);
    }

    static void MarkRewardTaken()
    {
        if (s_tutoData is { } step)
            Prefs.SetInt(RewardTakenPref(step), 1);
    }

    static void HidePopupTutorialReward() => PopupManager.Instance.ClosePopup(PopupManager.ID.TutorialReward);
}
