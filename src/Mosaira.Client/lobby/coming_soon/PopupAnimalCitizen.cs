/*
 * Shows a resident's portrait and a message that their home is still to come. Build lays the popup
 * out, and SetInfo fills in the texts and the two sprites for an episode. Both buttons end in
 * OnExit, and closing is left to whoever listens to it.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>Tells that the home of an episode's resident is still being built.</summary>
public sealed class PopupAnimalCitizen : UIPopup
{
    public enum BTN { confirm, exit, Max }
    public enum TXT { confirm, Title, Max }
    public enum IMG { animalCitizenBody, animalCitizenFace, Max }

    public Event_ButtonClick? OnExit;

    public void SetInfo(int episode)
    {
        // The texts and sprites follow the number answered here, not the episode passed in: an
        // answer of 7 gives RESIDENCE_NAME_EP7 and ep7_citizen_body.
        var citizen = ServerStatic.Episode.GetCitizenEpisodeNum(episode);
        Txt(TXT.confirm).Value = "BT_OK".Locale();
        Txt(TXT.Title).Value = "RESIDENCE_UNLOCK_COMING_SOON_CONTENT".Naming("[residence_name]", $"RESIDENCE_NAME_EP{citizen}".Locale());
        Img(IMG.animalCitizenBody).ShowNative(AssetManager.GetSprite(AssetManager.TYPE.TALK_BUST, $"ep{citizen}_citizen_body"));
        Img(IMG.animalCitizenFace).ShowNative(AssetManager.GetSprite(AssetManager.TYPE.TALK_BUST, $"ep{citizen}_citizen_happy"));
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Max is a count and not a button, so only confirm (0) and exit (1) get past this.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        OnExit?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    [Template("Prefabs/Popup_AnimalCitizen")]
    static PopupAnimalCitizen Build() => Dialog<PopupAnimalCitizen>(400, 380,
        Group(Glow(280), Icon(240).Slot(IMG.animalCitizenBody), Icon(240).Slot(IMG.animalCitizenFace)).Scaled(0.8f).At(0, 68),
        Paragraph(19, 340, 60).At(0, -66).Slot(TXT.Title),
        TextButton(BTN.confirm, TXT.confirm).At(0, -136),
        CloseButton(BTN.exit));
}
