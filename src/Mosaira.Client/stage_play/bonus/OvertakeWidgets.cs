/*
 * Builds the shared pieces of both popups and adds two helpers for running them. The builders take
 * slot enums, so each popup finds the parts under its own names, while FadeIn and LeaveOnly work
 * on finished nodes.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

/// <summary>What the two popups about passing a friend have in common.</summary>
static class OvertakeWidgets
{
    const float ButtonY = -170;

    /// <summary>Doubly dark, since the clear popup lies beneath.</summary>
    public static Node Backdrop() => DeepDimmer(1, 1);

    public static Node Title(Enum title) => Group(Ribbon(title, 400)).At(0, 172);

    /// <summary>
    /// The photo is 72 across on a dot of 78, which leaves a ring 3 wide around it.
    /// </summary>
    public static Node Plate(string card, Enum photo, Enum name, Enum number, Node medal) => Picture(card, 350, 100).With(
        Group(medal, Caption(19, 36).At(0, 2).Slot(number)).At(-132, 2),
        Icon(78, "UI/dot").Tint(Theme.Ink).At(-48, 2).With(Icon(72, UrlPhoto.Placeholder).Having(new UrlPhoto()).Slot(photo)),
        Label(23, 150).AlignLeft().At(84, 20).Slot(name));

    /// <summary>
    /// All three share one place, so the popup has to switch to the one it wants.
    /// </summary>
    public static Node Medals(Enum shown, Enum silver, Enum bronze) => Group(
        Icon(60, "Results/medal_other").Slot(shown),
        Icon(60, "Results/medal_2").Slot(silver).Hidden(),
        Icon(60, "Results/medal_3").Slot(bronze).Hidden());

    /// <summary>
    /// Reward and note are children of the brag button, so hiding it takes them along.
    /// </summary>
    public static Node Buttons(Enum brag, Enum bragText, Enum reward, Enum note, Enum confirm, Enum confirmText) => Group(
        ToneButton(brag, Tone.Gold, 210, 56,
            Caption(21, 100).At(-42, 0).Slot(bragText),
            Icon(28, "UI/coin").At(28, 0),
            Caption(19, 52).AlignLeft().At(72, 0).Slot(reward),
            Caption(13, 400).At(90, -48).Slot(note)).At(-90, ButtonY),
        TextButton(confirm, confirmText, Tone.Go, 160, 56).At(115, ButtonY));

    public static void FadeIn(float seconds, params Node[] nodes)
    {
        foreach (var node in nodes)
        {
            // Each node starts from clear, so one that was already visible fades in again.
            node.Active = true;
            node.Faded(0).FadeTo(1, seconds);
        }
    }

    /// <summary>
    /// Confirm moves to the middle of the same row once nothing stands beside it.
    /// </summary>
    public static void LeaveOnly(Button confirm, Button brag) =>
        (brag.Node.Active, confirm.Node.AnchoredPosition) = (false, new(0, ButtonY));
}
