/*
 * Shows a small view of one piece in the popup of a found treasure. SetInfo derives the stage and
 * ownership from the item id and shows a tick, a lock or a button that leads to the stage. A press
 * hands the stored stage to OnGoStage of m_Parent, so the popup must set m_Parent before a press
 * can arrive.
 */
using Mosaira.Client.Foundation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>One of the other pieces of a found treasure's set: owned, missed, or still ahead.</summary>
public sealed class PrefabSubTreasure : UIMono
{
    public enum IMG { sub_item, complete, locked, Max }
    public enum BTN { find_treasure, Max }
    public enum TXT { stageNum, find_treasure, Max }
    public enum RT { white_base, Max }

    public PopupGetTreasure m_Parent = null!;

    int _stage;

    public static PrefabSubTreasure Build() => Cell<PrefabSubTreasure>(98, 140, Card(98, 140,
        Icon(64).At(0, 30).Slot(IMG.sub_item),
        Label(14, 86).At(0, -13).Slot(TXT.stageNum),
        TextButton(BTN.find_treasure, TXT.find_treasure, Tone.Gold, 84, 36).At(0, -43),
        Pill(80, 30, Glyph("lock", 20).Slot(IMG.locked), Icon(26, "UI/tick").Slot(IMG.complete)).At(0, -43).Slot(RT.white_base)));

    public void SetInfo(int treasure_item_id)
    {
        _stage = TreasurePiece.StageOf(treasure_item_id);
        Txt(TXT.find_treasure).Value = "BT_TREASURE_CONNECT_2".Locale();
        Txt(TXT.stageNum).Value = Figures.StageLabel(_stage);

        var isOwned = TreasurePiece.IsOwned(treasure_item_id);
        // With the player at stage 30, an unowned piece of stage 12 is missed and gets the button,
        // while one of stage 30 or 45 gets the lock.
        var isMissed = !isOwned && TreasurePiece.IsPassed(_stage);
        TreasurePiece.ShowSmall(Img(IMG.sub_item), TreasurePiece.ArtOf(treasure_item_id, isOwned), isOwned);
        (Btn(BTN.find_treasure).Node.Active, Rt(RT.white_base).Active) = (isMissed, !isMissed);
        (Img(IMG.complete).Enabled, Img(IMG.locked).Enabled) = (isOwned, !isOwned && !isMissed);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        m_Parent.OnGoStage?.Invoke(_stage);
    }
}
