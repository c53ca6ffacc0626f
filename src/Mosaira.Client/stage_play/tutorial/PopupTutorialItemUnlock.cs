/*
 * Announces something new with one centred picture or two side by side, each in front of a turning
 * light. SetInfo fills the texts, chooses the ribbon's label from the first picture's name and
 * decides which of the three stands are used. A press stops the running tweens and then raises the
 * callback that belongs to the button.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

/// <summary>Introduces a new item or kind of tile with one or two pictures.</summary>
public sealed class PopupTutorialItemUnlock : UIPopup
{
    public enum IMG { effect_light_3, Item_3, effect_light_2, Item_2, effect_light_1, Item_1, Max }
    public enum BTN { exit, confirm, play, Max }
    public enum TXT { ok, play, label, title, contents, Max }

    internal const float SecondsPerLightTurn = 6;

    public Event_ButtonClick? OnExit, OnConfirm, OnPlay;

    Node _ribbon = null!;

    public void SetInfo(string? item1, string? item2, string? title, string? context, bool palyMode)
    {
        SoundManager.PlaySoundOneshot(ESoundID.earn_reward);
        Txt(TXT.ok).Value = "BT_OK".Locale();
        Txt(TXT.play).Value = "BT_PLAY".Locale();
        Txt(TXT.title).Value = title.Locale();
        Txt(TXT.contents).Value = context.Locale();
        Btn(BTN.play).Node.Active = palyMode;
        // With the play button hidden, confirm leaves its place at -84, left of the middle, and
        // stands in the centre.
        if (!palyMode)
            Btn(BTN.confirm).Node.SetPosition(bLocal: true, 0);
        item1 ??= "";
        // The label depends on the sprite's name, and "pae" is tested first: a name holding both
        // "pae" and "item" gets the tile text. A name with neither gives an empty label, which
        // hides the ribbon below.
        Txt(TXT.label).Value =
            item1.Contains("pae") ? "TUTO_NEW_TILE_NEXT".Locale() : item1.Contains("item") ? "TUTO_NEW_ITEM_TEXT".Locale() : "";

        _ribbon.Active = Txt(TXT.label).Value != "";
        // With only item1, the centre stand Item_3 shows it and the side stands are empty. With
        // both, Item_1 at -76 and Item_2 at 76 show them and the centre stays empty.
        var single = item2.IsNullOrEmpty();
        Exhibit(IMG.Item_1, IMG.effect_light_1, single ? null : item1);
        Exhibit(IMG.Item_2, IMG.effect_light_2, single ? null : item2);
        Exhibit(IMG.Item_3, IMG.effect_light_3, single ? item1 : null);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // The endless turning of the lights ends before the callback runs, as the callback may
        // close the popup.
        Clear();
        ((BTN)buttonId switch { BTN.exit => OnExit, BTN.confirm => OnConfirm, BTN.play => OnPlay, _ => null })?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    public void Clear() => Node.StopTweens(includeChildren: true);

    void Exhibit(IMG picture, IMG light, string? sprite)
    {
        // A null sprite means an empty stand: picture and light are switched off together, and no
        // sprite is looked up.
        Img(picture).Enabled = Img(light).Enabled = sprite is not null;
        if (sprite is null)
            return;
        Img(picture).ShowNative(AssetManager.GetSprite(AssetManager.TYPE.TUTORIAL, sprite));
        Img(light).Node.Spin(SecondsPerLightTurn);
    }

    [Template("Prefabs/Popup_TutorialItemUnlock")]
    static PopupTutorialItemUnlock Build()
    {
        var popup = Dialog<PopupTutorialItemUnlock>(430, 384,
            Well(370, 132, Group(
                Stand(IMG.Item_1, IMG.effect_light_1).At(-76, 0),
                Stand(IMG.Item_2, IMG.effect_light_2).At(76, 0),
                Stand(IMG.Item_3, IMG.effect_light_3),
                Sparkles(320, 110)).Stretch(3).Clipped()).At(0, 82),
            Ribbon(TXT.label).Ref(out Node ribbon),
            Label(25, 370).Tint(Theme.Accent).At(0, -6).Slot(TXT.title),
            Paragraph(17, 370, 76).At(0, -64).Slot(TXT.contents),
            TextButton(BTN.confirm, TXT.ok).At(-84, -138),
            TextButton(BTN.play, TXT.play, Tone.Gold).At(84, -138),
            CloseButton(BTN.exit));
        popup._ribbon = ribbon;
        return popup;
    }

    static Node Stand(IMG picture, IMG light) => Group(Rays(240).Slot(light), Icon(110).Slot(picture));
}
