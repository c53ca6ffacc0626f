/*
 * Draws one set of treasures as a row of a recycled list. Refresh takes the set from the owner's
 * rewardInfoList and keeps it in _info, which the presses and GetTreasureResourceId then read, so
 * neither may be used before the first Refresh. Slots and buttons are reached by adding the
 * piece's index, 0 to 3, to the first numbered enum member, so those members must stay consecutive
 * and in order.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>One set of the profile's treasure tab: its four pieces above its reward.</summary>
public sealed class TreasureCell : ScrollView
{
    public enum IMG
    {
        unlock1, lock_info, lock_icon, get_check_v, reward_icon_shadow, reward_icon, question1, question2, question3, question4, Max,
    }

    public enum BTN { get_reward, treasure_item1, treasure_item2, treasure_item3, treasure_item4, Max }
    public enum TXT { getReward, stage1, stage2, stage3, stage4, reward_name, reward, Max }

    const float RewardedCoverAlpha = 0.3f;
    const float PiecePitch = 73;

    /// <summary>Narrower than a piece, so that the stage numbers under neighbouring pieces never run together.</summary>
    const float LabelWidth = PiecePitch - 12;

    /// <summary>
    /// The same colour as the #197C7F tag around a reward's count: 25, 124 and 127 parts of 255.
    /// </summary>
    static readonly Color AnimalNameColor = new(0.09803922f, 0.4862745f, 0.49803922f);
    static readonly Color RewardNameColor = new(0.878f, 0.255f, 0.306f);

    TreasureRewardInfo _info = null!;

    /// <summary>
    /// Searched for above the row at each use, so the row must already hang beneath a
    /// PopupUserProfile when it is refreshed or pressed.
    /// </summary>
    PopupUserProfile Owner => Node.FindAbove<PopupUserProfile>()!;

    /// <summary>
    /// The reward button, its grey cover and the tick are laid on one spot, with the lock marks
    /// beside the centre. Refresh decides which of them show.
    /// </summary>
    public static TreasureCell Build() => Cell<TreasureCell>(320, 226, Card(312, 216,
        Group([.. Enumerable.Range(0, TreasureRewardInfo.Pieces).Select(PiecePlace)]).At(0, 58),
        Well(290, 90).At(0, -50),
        Group(LobbyParts.Art("ground_shadow", 60, 14).At(-106, -64).Slot(IMG.reward_icon_shadow), Icon(64).Slot(IMG.reward_icon))
            .At(0, -10),
        Label(13, 104).Tint(Theme.SoftInk).Localized("TREASURE_SET_REWARD").At(-18, -22).Slot(TXT.reward),
        Paragraph(17, 104, 48).At(-18, -58).Slot(TXT.reward_name),
        TextButton(BTN.get_reward, TXT.getReward, Tone.Go, 98, 46).At(88, -50),
        Picture(ButtonArt(Tone.Off), 98, 46).At(88, -50).Slot(IMG.unlock1),
        Glyph("lock", 26).At(68, -48).Slot(IMG.lock_icon),
        LobbyParts.Art("four_pieces", 28, 28).At(104, -48).Slot(IMG.lock_info),
        Icon(44, "UI/tick").At(88, -48).Slot(IMG.get_check_v)));

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        _info = Owner.rewardInfoList[indexTotal];
        Txt(TXT.getReward).Value = "BT_REWARD".Locale();
        for (var i = 0; i < TreasureRewardInfo.Pieces; i++)
        {
            Txt(TXT.stage1 + i).Value = Figures.StageLabel(_info.treasureItemStageList[i]);
            TreasurePiece.ShowSmall(Img(IMG.question1 + i), GetTreasureResourceId(i), _info.userItems[i]);
        }
        ShowReward(_info.reward_data);

        // A complete, unpaid set shows the button alone. A paid one shows the cover faded to 0.3
        // under the tick, and an incomplete one the full cover with both lock marks.
        Btn(BTN.get_reward).Node.Active = _info.IsWaiting;
        (Img(IMG.unlock1).Enabled, Img(IMG.unlock1).Alpha) = (!_info.IsWaiting, _info.rewared ? RewardedCoverAlpha : 1);
        // A complete set clears both marks too: a recycled row would otherwise keep the lock of the set it showed before.
        Img(IMG.get_check_v).Enabled = _info.rewared;
        Img(IMG.lock_icon).Enabled = Img(IMG.lock_info).Enabled = !_info.rewared && !_info.IsWaiting;
    }

    public string GetTreasureResourceId(int idx) => TreasurePiece.ArtOf(_info.treasureItemList[idx], _info.userItems[idx]);

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Relies on get_reward standing just before the pieces: it gives 0 - 1 = -1 and falls to
        // the else branch, while treasure_item3 gives 3 - 1 = 2, the index of the third piece.
        if ((BTN)buttonId - BTN.treasure_item1 is >= 0 and var piece)
            Owner.GetTreasureStage(_info.treasureItemStageList[piece], _info.userItems[piece]);
        else
            Owner.OnGetReward(_info.id);
    }

    /// <summary>
    /// Subtracting 1.5 centres the four pieces: their x values are -109.5, -36.5, 36.5 and 109.5.
    /// </summary>
    static Node PiecePlace(int i) => Group(
        Well(69, 72, Icon(64).Slot(IMG.question1 + i)).Pressable(BTN.treasure_item1 + i),
        Label(13, LabelWidth).At(0, -47).Slot(TXT.stage1 + i)).At(PiecePitch * (i - 1.5f), 0);

    /// <summary>
    /// Takes the name from _info rather than from the argument, so Refresh must have set _info
    /// first.
    /// </summary>
    void ShowReward(RewardData reward)
    {
        var icon = Img(IMG.reward_icon);
        icon.ShowNative(reward.GetSprite2());
        Img(IMG.reward_icon_shadow).Enabled = reward.IsAnimalFriend();
        (float y, float scale)? place = reward.Kind switch
        {
            ERewardType.CASH or ERewardType.COIN or ERewardType.HEART => (-42, 1),
            ERewardType.ITEM or ERewardType.TREASURE => (-37, 0.9f),
            ERewardType.ANIMAL_FRIEND => (-34, 1),
            _ => null,
        };
        // A null place fails this pattern, so a kind without one keeps the icon's position and
        // scale.
        if (place is var (y, scale))
            icon.Node.At(-106, y).Scaled(scale);
        Txt(TXT.reward_name).Value = _info.reward_name;
        Txt(TXT.reward_name).Color = reward.IsAnimalFriend() ? AnimalNameColor : RewardNameColor;
    }
}
