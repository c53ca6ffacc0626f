/*
 * Builds the buttons, cards and warnings that several popups place in their own layouts, along
 * with two helpers for text and animation. Builders that take an Enum put it in the widget's slot,
 * so each popup can address the piece through an enum of its own. The two service buttons differ
 * only in icon and text key and share ServiceButton.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

/// <summary>Pieces that the settings and account popups share.</summary>
static class AccountWidgets
{
    const float SpringSeconds = 0.5f;
    const float SpringDelay = 0.3f;

    public static Node FriendsButton(Enum slot, Tone tone, string actionKey) =>
        ServiceButton(slot, tone, "Hud/friends", "SETTING_FRIENDS_SERVICE", actionKey);

    public static Node RecordsButton(Enum slot, Tone tone, string actionKey) =>
        ServiceButton(slot, tone, "Hud/trophy", "SETTING_RECORDS_SERVICE", actionKey);

    /// <summary>The account that the player is asked to load.</summary>
    public static Node AccountCard(Enum line) => Card(340, 44,
        Glyph("person", 28).At(-146, 1),
        Label(18, 280).Tint(Theme.Accent).Literal().At(14, 1).Slot(line));

    public static string AccountLine(string? name, int stage) => "ACCOUNT_STAGE_LINE".Locale(name, stage);

    public static Node Warning(Enum text) =>
        Well(340, 88, Emblem("alert", "stop", 40).At(-140, 0), Paragraph(15, 270, 76).AlignLeft().Tint(Theme.Bad).At(26, 0).Slot(text));

    /// <summary>
    /// The buttons are made without a text, which Localized then supplies from its key.
    /// </summary>
    public static Node CancelOrLoad(Enum cancel, Enum load) => Row(12,
        TextButton(cancel, null, Tone.Quiet).Localized("BT_CANCEL"),
        TextButton(load, null).Localized("ACCOUNT_LINKED_BUTTON")).Anchor(0.5f, 0).At(0, 48);

    /// <summary>A text that names a sign-in service.</summary>
    public static string Naming(this string key, string service) => key.Locale().Replace("[CID_G]", service);

    /// <summary>The entrance of the offers to sign in.</summary>
    public static void SpringIn(this Node panel)
    {
        // A tween still running from an earlier showing would go on changing the scale, so it is
        // stopped first. The panel is at scale 0 through the 0.3 s delay and reaches full size 0.8
        // s after the call.
        panel.StopTweens();
        panel.Scaled(0).ScaleTo(1, SpringSeconds).After(SpringDelay).Eased(Ease.Spring);
    }

    static Node ServiceButton(Enum slot, Tone tone, string icon, string serviceKey, string actionKey)
    {
        // Paper buttons take Label lettering and the other tones Caption. Both lines of text go
        // through this one choice, so they match.
        Func<float, float, float?, Node> lettering = tone == Tone.Paper ? Label : Caption;
        return ToneButton(slot, tone, 320, 54,
            Icon(38, icon).At(-128, 0),
            lettering(12, 230, 17).Localized(serviceKey).At(14, 12),
            lettering(18, 230, 25).Localized(actionKey).At(14, -8));
    }
}
