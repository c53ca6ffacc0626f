/*
 * Explains the clover race in four steps beside the prize table, and lets the player switch the
 * photo's visibility for others. SetInfo fills the texts and reads the stored choice. A press on
 * the switch flips the tick, stores the choice in the profile's etc text and sends the profile;
 * after the reply the main page is filled again if it is still open. Leaving goes through OnClose,
 * which the opener binds.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>How the clover race works, and the switch that hides the player's photo from the other runners.</summary>
public sealed class PopupCloverCollectDetail : CloverPopup
{
    public enum BTN { exit, profile_photo, Max }
    public enum IMG { profile_photo_on, Max }
    public enum TXT { title, sub1, desc1_1, desc1_2, desc1_3, desc1_4, profile_photo, Max }
    public enum RT { reward, Max }

    const string visibleKey = "clover_visible";

    /// <summary>
    /// The order matters: the position plus one is the number in the text key, so desc1_1 at index
    /// 0 takes CLOVER_DETAIL_HOWTO_DESC1. The template builds its lines from the same array.
    /// </summary>
    static readonly TXT[] Steps = [TXT.desc1_1, TXT.desc1_2, TXT.desc1_3, TXT.desc1_4];

    public Event_ButtonClick OnClose = NULL_Event_UIVisible;

    /// <summary>
    /// The choice as the tick shows it. The two are always assigned together, and
    /// CallProfilePhotoVisible stores this value.
    /// </summary>
    bool checkProfilePhoto;

    public void SetInfo()
    {
        Txt(TXT.title).Value = "CLOVER_DETAIL_TITLE".Locale();
        Txt(TXT.sub1).Value = "CLOVER_DETAIL_HOWTO".Locale();
        foreach (var (i, step) in Steps.Index())
            Txt(step).Value = $"CLOVER_DETAIL_HOWTO_DESC{i + 1}".Locale();
        Txt(TXT.profile_photo).Value = "CLOVER_DETAIL_PROFILE_SETTINGS".Locale();
        Img(IMG.profile_photo_on).Enabled = checkProfilePhoto = GetVisible();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId == (int)BTN.exit)
        {
            // The page does not close itself: the main page's handler closes it and slides the
            // main page back into view.
            OnClose();
            return;
        }
        if (buttonId != (int)BTN.profile_photo)
            return;
        Img(IMG.profile_photo_on).Enabled = checkProfilePhoto = !checkProfilePhoto;
        CallProfilePhotoVisible();
    }

    protected override void Activated()
    {
        base.Activated();
        // A fresh table is needed for each activation, because the former one destroyed itself
        // when it was hidden.
        CloverCollectRewardTable.Create(Rt(RT.reward), 1);
    }

    /// <summary>
    /// A player who has never chosen counts as visible; once the key is there, only 1 does.
    /// </summary>
    static bool GetVisible() => ReadExtras() is var extras && (!extras.ContainsKey(visibleKey) || extras[visibleKey].Value.IntValue() == 1);

    /// <summary>The choice is stored as a bare number; the text is written without quotes around 0 or 1, and without blanks.</summary>
    static void SetVisible(bool isVisible)
    {
        // Starts from the stored members, so that the other settings in the same text survive the
        // change.
        var extras = ReadExtras();
        extras[visibleKey] = isVisible ? "1" : "0";
        // A member written as "clover_visible":"1" becomes "clover_visible":1.
        var text = extras.ToString().Replace("\"0\"", "0").Replace("\"1\"", "1");
        Model.Instance.user_profile.etc = string.Concat(text.Where(letter => !char.IsWhiteSpace(letter)));
    }

    /// <summary>An empty or unreadable text reads as no members.</summary>
    static JSONClass ReadExtras() =>
        JSONNode.TryParse(Model.Instance.user_profile.etc, out var node) && node is JSONClass extras ? extras : new();

    void CallProfilePhotoVisible()
    {
        LoadingShort.Show(false);
        // The choice is put into the profile before the request goes out; the call itself is given
        // just the name and the picture.
        SetVisible(checkProfilePhoto);
        var profile = Model.Instance.user_profile;
        Server.Instance.userProfile_update(_ =>
        {
            LoadingShort.Hide();
            // Filling the main page again makes it request the ranking anew. Nothing happens if
            // that page has been closed in the meantime.
            PopupManager.Instance.GetPopup<PopupCloverCollect>(PopupManager.ID.CloverCollect)?.SetInfo();
        }, profile.name, profile.img_url);
    }

    /// <summary>
    /// The reward group is left empty for the table that Activated creates. The hit area spans both
    /// the box and its label, so a press on either flips the switch.
    /// </summary>
    [Template("Prefabs/Popup_CloverCollectDetail")]
    static PopupCloverCollectDetail Build() => Frame<PopupCloverCollectDetail>(Blocker(), Panel(680, 400,
        Ribbon(TXT.title),
        Label(19, 270).Tint(Theme.Accent).At(-176, 138).Slot(TXT.sub1),
        // An array helper, which the published build has compiled ahead for the enum, unlike a query's iterators.
        Column(4, Array.ConvertAll(Steps, step =>
            Group(Icon(26, "Events/clover").At(-124, 0), Paragraph(14, 240, 54).AlignLeft().At(16, 0).Slot(step))
                .Sized(276, 54))).At(-176, 2),
        Group().At(144, 8).Slot(RT.reward),
        HitArea(BTN.profile_photo, 400, 40).At(0, -150).With(
            Picture("UI/field", 30, 30).At(-180, 0).With(Icon(30, "UI/tick").At(2, 2).Slot(IMG.profile_photo_on)),
            Label(16, 350).AlignLeft().At(20, 0).Slot(TXT.profile_photo)),
        CloseButton(BTN.exit)));
}
