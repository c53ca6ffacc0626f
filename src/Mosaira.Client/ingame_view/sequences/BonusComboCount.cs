/*
 * Shows the combo's length as one to three digit pictures. Build lays out five image slots, some
 * of them overlapping, together with the clips that pop the lettering in and shrink it away.
 * SetInfo plays the first clip and fills the slots that suit the number's length, and PlayHide
 * plays the second.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.InGameView;

/// <summary>The length of the running combo, in picture digits.</summary>
public sealed class BonusComboCount : UIMono
{
    const int MostShown = 999;

    Animator m_Animator = null!;

    public enum IMG { num100, num10, num1, num2_10, num2_1, Max }

    public static BonusComboCount Build()
    {
        // Three slots stand at -29, 0 and 29, and the pair at -14.5 and 14.5, so a number of any
        // length is centred.
        const float Pitch = 29;
        var lettering = Group(
            Caption(19, 96).Tint(Theme.Gold).Localized("STAGE_COMBO").At(0, -30),
            Digit(IMG.num100, -Pitch), Digit(IMG.num10, 0), Digit(IMG.num1, Pitch),
            Digit(IMG.num2_10, -Pitch / 2), Digit(IMG.num2_1, Pitch / 2));
        var counter = Cell<BonusComboCount>(96, 80, lettering.Turned(7));
        counter.m_Animator = counter.Node.Add(new Animator().Add(
            new Clip("Show", 0.3f).Scale(lettering, (0, 1.6f), (0.3f, 1, Ease.OutBack)).Fade(lettering, (0, 1)),
            new Clip("Hide", 0.2f).Scale(lettering, (0, 1), (0.2f, 0, Ease.InBack))));
        return counter;

        static Node Digit(IMG slot, float x) => Icon(0).At(x, 4).Slot(slot);
    }

    public void SetInfo(int score)
    {
        m_Animator.Play("Show");
        // 7 fills the middle slot, 42 fills the pair with 4 and 2, and 1200 is cut to 999. Zero or
        // less becomes a single 0 with its own "disable" picture.
        var digits = Math.Clamp(score, 0, MostShown).ToString();
        IMG[] places = digits.Length switch
        {
            1 => [IMG.num10],
            2 => [IMG.num2_10, IMG.num2_1],
            _ => [IMG.num100, IMG.num10, IMG.num1],
        };
        // The pair overlaps the three other slots, so going from 9 to 10 would leave the old 9
        // showing between the new digits.
        foreach (var image in m_Img)
            image.Enabled = false;
        foreach (var (image, digit) in places.Select(Img).Zip(digits))
        {
            image.Enabled = true;
            image.ShowNative(AssetManager.GetSprite(AssetManager.TYPE.BONUS_SCORE, score > 0 ? $"num_{digit}" : "num_0_disable"));
        }
    }

    public void PlayHide()
    {
        if (Node.IsActive())
            m_Animator.Play("Hide");
    }
}
