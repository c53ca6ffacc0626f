/*
 * Builds the settings popup's node tree in code: a dimmer, and over it a panel with account facts
 * and logins on the left and switches and entry buttons on the right. Build composes the two
 * columns from the small helpers below them, which bind nodes to BTN, IMG and TXT slots. SetInfo
 * and OnButtonEvent later reach the nodes through those slots, so a slot dropped here leaves them
 * nothing to work on. States that exclude each other, such as guest and photo, are both built, and
 * SetInfo decides which one shows.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

public sealed partial class PopupSettingGlobal
{
    /// <summary>
    /// The columns are centred at -167 and 167, so at this width the left one ends at -7 and the
    /// right one starts at 7.
    /// </summary>
    const float ColumnWidth = 320;
    const float SwitchSize = 56;

    [Template("Prefabs/Popup_SettingGlobal")]
    static PopupSettingGlobal Build()
    {
        var popup = Root<PopupSettingGlobal>(
            Dimmer(),
            Group(Panel(710, 396, AccountColumn().At(-167, 0), OptionsColumn().At(167, 0), Ribbon(TXT.title), CloseButton(BTN.exit))
                .At(0, -14)).Sounding(PlayOpenPopup).Ref(out Node container));
        // SetInfo slides this group and the exit button stops its tweens; the dimmer is outside it
        // and stays put.
        popup.m_Container = container;
        return popup;
    }

    /// <summary>
    /// The latest-version line is narrower than the other facts to make room for the update button:
    /// it runs from -138 to 48, and the button, 88 wide about 100, starts at 56.
    /// </summary>
    static Node AccountColumn() => Group(
        Well(ColumnWidth, 204,
            Group(Icon(72, UrlPhoto.Placeholder).Slot(IMG.guest), Icon(72).Slot(IMG.photo)).At(-112, 54),
            Label(22, 210).AlignLeft().Localized("SETTING_INFO_TITLE").At(42, 66),
            Label(18, 210).AlignLeft().Tint(Theme.Accent).Literal().At(42, 37).Slot(TXT.name),
            Picture("UI/shade", 300, 100).At(0, -42).With(
                FactLine(TXT.userNo, 276).At(-138, 29),
                FactLine(TXT.currentVersion, 276).At(-138, 0),
                FactLine(TXT.latestVersion, 186).At(-138, -29),
                TextButton(BTN.update, null, Tone.Gold, 88, 32).Localized("BT_UPDATE").At(100, -29))).At(0, 50),
        Group(
            AccountWidgets.FriendsButton(BTN.facebookOn, Tone.Paper, "ALERT_LOGOUT_TITLE"),
            AccountWidgets.FriendsButton(BTN.facebookOff, Tone.Quiet, "BT_LOGIN_WITH_YELVO_ACCOUNT")).At(0, -86),
        Group(
            AccountWidgets.RecordsButton(BTN.googleOn, Tone.Paper, "ACCOUNT_CONNECTED"),
            AccountWidgets.RecordsButton(BTN.googleOff, Tone.Go, "ACCOUNT_CONNECT"),
            AccountWidgets.RecordsButton(BTN.iosOn, Tone.Paper, "ACCOUNT_CONNECTED"),
            AccountWidgets.RecordsButton(BTN.iosOff, Tone.Go, "ACCOUNT_CONNECT")).At(0, -145));

    static Node OptionsColumn() => Group(
        Well(ColumnWidth, 108, Row(20,
            Switch(BTN.bgm, IMG.icon_bgm_on, IMG.icon_bgm_off, "music", "BT_BGM"),
            Switch(BTN.effect, IMG.icon_effect_on, IMG.icon_effect_off, "sound", "BT_EFFECT"),
            Switch(BTN.push, IMG.icon_push_on, IMG.icon_push_off, "bell", "BT_PUSH"),
            GlyphButton(BTN.language, "globe", Tone.Quiet, SwitchSize)
                .With(Icon(20, "UI/tick").At(20, 20).Slot(IMG.Iconlangauge), SwitchLabel().Slot(TXT.language))).At(0, 12)).At(0, 98),
        Column(7,
            EntryRow(Entry(BTN.coupon, "gift", "SETTING_COUPON_TITLE"), Entry(BTN.linkAccount, "retry", "DEVICE_SYNC")),
            EntryRow(Entry(BTN.likeUs, "menu", "SETTING_NEWS"), Entry(BTN.rateUs, "edit", "SETTING_RATE")),
            EntryRow(Entry(BTN.cs, "help", "BT_CS"), Entry(BTN.clause, "info", "BT_POLICY")),
            EntryRow(Entry(BTN.credits, "person", "SETTING_CREDITS"), Entry(BTN.unRegister, "alert", "BT_DELETE_ACCOUNT").Set<Text>(Warn)))
            .At(0, -69));

    static void Warn(Text text) => text.Color = Theme.Bad;

    /// <summary>
    /// The pivot on the left edge makes the x given to At the start of the text, so lines of
    /// different widths still align.
    /// </summary>
    static Node FactLine(TXT slot, float width) => Caption(15, width).AlignLeft().Pivot(0, 0.5f).Slot(slot);

    /// <summary>
    /// Both emblems occupy the same square, the off one crossed by a slanted bar; ShowSwitches
    /// leaves one of them active. The press belongs to the group, so it works in either state.
    /// </summary>
    static Node Switch(BTN slot, IMG on, IMG off, string glyph, string labelKey) => Group(
        Emblem(glyph, "go", SwitchSize).Slot(on),
        Emblem(glyph, "off", SwitchSize).With(Fill(Theme.Bad, 44, 5).Turned(45).At(0, 2)).Slot(off),
        SwitchLabel().Localized(labelKey)).Sized(SwitchSize, SwitchSize).Pressable(slot);

    static Node SwitchLabel() => Label(14, 74).At(0, -43);

    /// <summary>
    /// Two entries of 156 and the gap of 8 add up to ColumnWidth; change one and the others must
    /// follow.
    /// </summary>
    static Node EntryRow(Node left, Node right) => Row(8, left, right).Sized(ColumnWidth, 46);

    static Node Entry(BTN slot, string glyph, string labelKey) =>
        ToneButton(slot, Tone.Paper, 156, 46, Glyph(glyph, 24).At(-56, 0), Label(15, 106).Localized(labelKey).At(14, 0));
}
