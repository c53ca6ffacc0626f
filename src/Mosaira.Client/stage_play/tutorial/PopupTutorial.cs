/*
 * Plays a tutorial scene inside a panel while a character gestures beside it, and holds back the
 * confirm button until the scene reports that it has played. SetInfo fills the text, creates the
 * scene under the pivot and starts its animation. The scene's Played event then scales the button
 * in, and pressing it leads through Exit to OnExit.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

/// <summary>Bexo explains something beside a short scene. The scene brings the button in when it has played.</summary>
public sealed class PopupTutorial : UIPopup
{
    public enum IMG { half, full, Max }
    public enum BTN { Confirm, Max }
    public enum TXT { Content, Max }
    public enum RT { Pivot, Max }

    static readonly string[] Gestures = ["TUTORIAL_IDLE", "TUTORIAL1", "TUTORIAL2"];

    public Event_ButtonClick? OnExit;

    Skeleton m_Bexo = null!;
    TutorialScene? _tutorialSecne;

    /// <param name="movie">The name of a <see cref="TutorialScene"/> template.</param>
    public void SetInfo(string? contents, string movie, string animation)
    {
        var confirm = Btn(BTN.Confirm).Node;
        // At zero scale the button can't be seen; the Played handler below is what grows it to
        // full size.
        confirm.LocalScale = Vector3.Zero;
        Txt(TXT.Content).Value = contents.Locale();
        _tutorialSecne = Templates.Instantiate<TutorialScene>("Prefabs/" + movie, Rt(RT.Pivot));
        _tutorialSecne.Node.AnchoredPosition = Vector2.Zero;
        // Attached before Play is called, so that even a scene that finishes at once brings the
        // button in.
        _tutorialSecne.Played += () => confirm.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        _tutorialSecne.m_Animator.Play(animation);
        m_Bexo.Play(Gestures[Rng.Range(0, Gestures.Length)], loop: true);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Disabled before Exit runs, so that a second click on the button doesn't raise OnExit
        // again.
        Btn(BTN.Confirm).Interactable = false;
        Exit();
    }

    public void Exit() => OnExit?.Invoke();

    [Template("Prefabs/Popup_Tutorial")]
    static PopupTutorial Build()
    {
        var popup = Root<PopupTutorial>(
            Dimmer().Slot(IMG.full),
            Panel(430, 350,
                Well(374, 150, Group().Slot(RT.Pivot)).At(0, 72).Slot(IMG.half),
                Paragraph(18, 370, 80).At(0, -48).Slot(TXT.Content),
                TextButton(BTN.Confirm, null).Localized("BT_OK").At(0, -122)).At(70, 0).PopIn(),
            Actor("Cast/Bexo", "TUTORIAL_IDLE", 1.15f).At(-250, -175).Ref(out Skeleton bexo));
        popup.m_Bexo = bexo;
        return popup;
    }
}
