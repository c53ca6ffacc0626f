/*
 * Lays out the story dialog: a dimmed screen, two busts, a speech bubble, a next mark and a skip
 * button. The slots are the enum members by which the dialog's code reaches the parts it changes.
 */
using Mosaira.Runtime;
using Mosaira.Runtime.Typography;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Foundation;

public sealed partial class PrefabDialog
{
    /// <summary>
    /// The next mark starts disabled because IsDialogDone reads that flag as a finished line.
    /// </summary>
    [Template("Prefabs/Prefab_Dialog")]
    static PrefabDialog Build() => Dialog<PrefabDialog>(Layers.Story,
        Dimmer().Faded(0.7f),
        Bust(IMG.L_Body, IMG.L_Face, -285),
        Bust(IMG.R_Body, IMG.R_Face, 285),
        Group(Picture("UI/balloon", 500, 138).At(105, 0).With(
            Picture("UI/balloon_tail").Anchor(0, 0.5f).At(-4.5f, 8).Turned(-90),
            Paragraph(21, 440, 100).Aligned(TextAlign.UpperLeft).At(0, 2).Slot(TXT.Dialog)))
            .At(0, -140).Slot(RT.Pivot),
        Group(Icon(24, "UI/next_mark").Slot(IMG.Confirm).Set<Image>(mark => mark.Enabled = false)).At(445, -222).Bobbing(4, 0.8f),
        TextButton(BTN.skip, TXT.skip, Tone.Quiet, 110, 42).Localized("BT_SKIP").Anchor(1, 1).At(-70, -36));

    /// <summary>
    /// The face is the body's child, so UpdateActor switches a side through the body alone.
    /// </summary>
    static Node Bust(IMG body, IMG face, float x) =>
        Icon(240).Anchor(0.5f, 0).Pivot(0.5f, 0).At(x, 0).Slot(body).With(Icon(240).Slot(face)).Hidden();
}
