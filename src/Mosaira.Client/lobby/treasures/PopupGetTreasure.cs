/*
 * Runs the popup that reveals a found treasure, the reward of its set and the set's other pieces.
 * SetInfo fills the texts and pictures while the animator is off, then slides the container up;
 * the end of the slide calls OnPopupAnimationEnd, which plays the reveal clip. EndAnimation sets
 * bAnimationEnd, and until then OnButtonEvent drops every press. A claim shows the set as paid at
 * once and hands its id to OnGetReward, and RestoreRewardButton brings the button back if the
 * payment fails.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>Reveals the treasure that a cleared stage held, beside the rest of its set. Presses wait for the reveal.</summary>
public sealed partial class PopupGetTreasure : UIPopup
{
    public enum IMG { cur_treasure, item_shadow, reward_item, complete, locked, Max }
    public enum BTN { exit, get_reward, see_all_treasure, Max }
    public enum TXT { title, get_reward, see_all_treasure, cur_stage, cur_treasure, reward_name, reward_desc, treasure_info, Max }
    public enum RT { reward_light, subTreasurePos, white_base, Max }

    const float SubPiecePitch = 104;
    const float SecondsPerTurn = 5;
    const float RewardArtX = -170;

    public Node m_Container = null!;
    public Animator m_Animator = null!;
    public Node m_Particle = null!;
    public Skeleton m_SmogEffect = null!;
    public PrefabSubTreasure[] m_subItems = [];
    public Event_ButtonClick? OnExit, OnShowPopupUserProfile;
    public Event_UISetWithInt? OnGetReward, OnGoStage;

    int _treasure_id;

    public bool bAnimationEnd { get; private set; }

    /// <summary>False for a piece that is not listed or is in no set; the opener must then close the popup.</summary>
    public bool SetInfo(int treasure_item_id, int treasure_reward_id, int stageNum)
    {
        Txt(TXT.title).Value = "ALERT_REWARD_TREASURE_TITLE".Locale();
        // Kept off until OnPopupAnimationEnd, so that the reveal clip does not run while the
        // container is still sliding in.
        m_Animator.Enabled = false;
        // Both ids are checked before the slide starts: the piece must be listed in treasure_list
        // and the set must have a row in treasure_reward. A refused piece therefore starts no
        // animation.
        if (GetTreasureRewardId(treasure_item_id) == 0 || !Statics.Instance.treasure_reward.TryGetValue(treasure_reward_id, out var row))
            return false;

        m_Container.SlideUp(0.5f).Then(OnPopupAnimationEnd);
        // The one false runs through the whole chain, so the buttons are shut and the effects
        // hidden again each time the popup is filled.
        bAnimationEnd = m_Particle.Active = m_SmogEffect.Node.Active = Rt(RT.reward_light).Active = false;
        _treasure_id = treasure_reward_id;

        Txt(TXT.treasure_info).Value = "ALERT_REWARD_TREASURE_CONTENT".Locale();
        Txt(TXT.see_all_treasure).Value = "BT_TREASURE_VIEW_ALL".Locale();
        Txt(TXT.get_reward).Value = "BT_REWARD".Locale();
        Txt(TXT.cur_treasure).Value = TreasurePiece.NameOf(treasure_item_id);
        Txt(TXT.cur_stage).Value = "STAGE ".Locale() + stageNum;
        Img(IMG.cur_treasure).Sprite = TreasurePiece.Picture(TreasurePiece.OwnArt(treasure_item_id));

        var set = new TreasureRewardInfo(row);
        ShowReward(set);
        // Ownership is read from the model when the set is built, so the piece just found counts
        // towards completeness only if the model already holds it.
        ShowProgress(isComplete: set.userItems.All(owned => owned), set.rewared);
        ShowOtherPieces(set.treasureItemList.Where(piece => piece != treasure_item_id));
        return true;
    }

    /// <summary>
    /// Searches the list row by row for the item. Zero is the answer for an unlisted item, and
    /// SetInfo takes it as a refusal.
    /// </summary>
    public int GetTreasureRewardId(int itemId) =>
        Statics.Instance.treasure_list.Values.FirstOrDefault(row => row.item_id == itemId)?.id ?? 0;

    /// <summary>Offers the reward again after the server has failed to pay it.</summary>
    public void RestoreRewardButton() => ShowProgress(isComplete: true, isRewarded: false);

    public void OnPopupAnimationEnd()
    {
        m_Animator.Enabled = true;
        m_Animator.Play(RevealClip);
    }

    public void ShowSmogEffcet()
    {
        m_SmogEffect.Node.Active = true;
        m_SmogEffect.Play("animation");
    }

    public void EndAnimation()
    {
        bAnimationEnd = m_Particle.Active = Rt(RT.reward_light).Active = true;
        Rt(RT.reward_light).Spin(SecondsPerTurn);
    }

    public override void OnButtonEvent(int buttonId)
    {
        // Stands before the base call, so a press during the reveal has no effect there either.
        if (!bAnimationEnd)
            return;
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        // Of the three ids that get this far, exit goes to OnExit and see_all_treasure, the only
        // one left, to OnShowPopupUserProfile.
        if ((BTN)buttonId == BTN.get_reward)
        {
            // Hides the button before the claim is passed on, so the same reward cannot be claimed
            // by a second press while the first is being answered.
            ShowProgress(isComplete: true, isRewarded: true);
            OnGetReward?.Invoke(_treasure_id);
        }
        else
            ((BTN)buttonId == BTN.exit ? OnExit : OnShowPopupUserProfile)?.Invoke();
    }

    /// <summary>
    /// While server calls are still queued, the test stops before CloseBy and the answer is false,
    /// so the popup stays.
    /// </summary>
    public override bool DispatchCloseEvent() => ServerRequestManager.Instance.callQueueCnt == 0 && CloseBy(BTN.exit);

    void ShowReward(TreasureRewardInfo set)
    {
        var reward = set.reward_data;
        Txt(TXT.reward_name).Value = set.RewardName("<color=#197C7F> ");
        Img(IMG.reward_item).ShowNative(reward.GetSprite2());
        if (RewardArtHeight(reward.Kind) is { } y)
            Img(IMG.reward_item).Node.At(RewardArtX, y);
        Img(IMG.item_shadow).Enabled = reward.IsAnimalFriend();
    }

    /// <summary>Where the reward's picture stands for its kind; a kind without a place keeps the picture where it was.</summary>
    static float? RewardArtHeight(ERewardType kind) => kind switch
    {
        ERewardType.CASH or ERewardType.COIN or ERewardType.HEART => -94,
        ERewardType.ITEM or ERewardType.ANIMAL_FRIEND => -87,
        _ => null,
    };

    void ShowProgress(bool isComplete, bool isRewarded)
    {
        // Complete but unpaid shows the button alone. Otherwise the white base shows, with the
        // lock for an incomplete set and the tick for a complete one that is paid. An incomplete
        // set shows the lock whatever isRewarded says.
        var isWaiting = isComplete && !isRewarded;
        (Btn(BTN.get_reward).Node.Active, Rt(RT.white_base).Active) = (isWaiting, !isWaiting);
        (Img(IMG.locked).Enabled, Img(IMG.complete).Enabled) = (!isComplete, isComplete && isRewarded);
    }

    void ShowOtherPieces(IEnumerable<int> pieces)
    {
        var holder = Rt(RT.subTreasurePos);
        // The holder's first child serves both as the first view and as the pattern for the two
        // clones, so the holder must have it from the start.
        var first = holder.Children[0].Get<PrefabSubTreasure>();
        m_subItems = [first, first.Clone(holder), first.Clone(holder)];
        // Zip ends with the shorter side, so fewer than three pieces leave the last views
        // unfilled. The views stand at 0, 104 and 208.
        foreach (var (i, (view, piece)) in m_subItems.Zip(pieces).Index())
        {
            view.Node.At(SubPiecePitch * i, 0).Active = true;
            view.m_Parent = this;
            view.SetInfo(piece);
        }
    }
}
