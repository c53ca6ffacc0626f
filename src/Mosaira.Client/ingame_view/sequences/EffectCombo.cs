/*
 * Animates the combo's beads and the bonus that flies to the clock. EffectCombo turns a combo
 * count into one of six clips, and the clip of a full round calls MovePlusEffect, which tells the
 * owner through onFiveComboEnd. EffectComboPlus is a separate flight: its owner sets the start and
 * end points, calls startWithCallback and is told when it lands.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>Five beads under the combo counter. Each combo lights one, and the fifth pays out.</summary>
public sealed class EffectCombo : BlockEffect
{
    public const int Round = 5;

    public Event_EndCallback? onFiveComboEnd;

    public delegate void Event_EndCallback(EffectCombo effect);

    public Vector3 ePos { get; set; }
    public int comboCnt { get; set; }

    public void SetCombo(int combo)
    {
        QlmDebug.Log($"combo : {combo}");
        comboCnt = combo;
        // Counts wrap so that a full round shows five beads, not none: 4 gives 4, 5 gives 5, 6
        // gives 1 and 12 gives 2. Zero or less gives 0. comboCnt is stored first because the
        // clip's event reads it.
        PlayAnimation(StateFor(combo > 0 ? (combo - 1) % Round + 1 : 0));
    }

    public void MovePlusEffect()
    {
        QlmDebug.Log(nameof(MovePlusEffect));
        // The full-round clip calls this 0.15 seconds after it starts. The test keeps a count that
        // has gone back to zero from paying out.
        if (comboCnt != 0)
            onFiveComboEnd?.Invoke(this);
    }

    static string StateFor(int lit) => $"Combo_{lit:00}";

    [Template("Prefabs/Prefab_Combo")]
    static EffectCombo Build()
    {
        const float Pitch = 17.5f, BeadsY = -56;
        // Subtracting 2 centres five beads, from -35 to 35. If Round changes, this middle index
        // must change with it.
        var beads = Enumerable.Range(0, Round).Select(i => Icon(19, "UI/star").At((i - 2) * Pitch, BeadsY)).ToArray();
        var sockets = beads.Select(bead => Picture("UI/dot", 8, 8).Faded(0.35f).At(bead.AnchoredPosition.X, BeadsY));
        var art = Group(Rays(130).Spinning(5).Ref(out Node rays), Picture("UI/shade", 96, 24).At(0, BeadsY)).With(sockets).With(beads)
            .With(Ring(110, Theme.Gold).Ref(out Node ring), Stars(14, 220).Ref(out Node stars));
        var effect = Effect<EffectCombo>(art);
        // One clip for each number of lit beads, 0 to 5, named by the same StateFor that SetCombo
        // uses.
        for (var lit = 0; lit <= Round; lit++)
        {
            var clip = new Clip(StateFor(lit), 1.2f).Fade(rays, (0, 1), (0.6f, lit / (float)Round)).Scale(rays, (0, 0.5f + lit * 0.1f));
            // The newest bead drops from 2.4 to normal size, earlier ones stay at 1 and later ones
            // at 0. With three lit, beads 0 and 1 stand still, bead 2 pops in, and beads 3 and 4
            // are hidden.
            foreach (var (index, bead) in beads.Index())
                clip.Scale(bead, (0, index == lit - 1 ? 2.4f : index < lit ? 1 : 0), (0.3f, index < lit ? 1 : 0, Ease.OutBack));
            // The empty clip fades the whole picture out, so the other clips must set its opacity
            // back to 1.
            if (lit == 0)
                clip.Hide(ring).Fade(rays, (0, 0)).Fade(art, (0.6f, 1), (1.2f, 0));
            else
                clip.Flash(ring, 0, 0.35f, 0.5f + lit * 0.14f).Fade(art, (0, 1));
            effect.Knows(lit == Round ? clip.Emit(0, stars).Event(0.15f, effect.MovePlusEffect) : clip);
        }
        return effect;
    }
}

/// <summary>The seconds that a fifth combo has earned, on their way to the clock.</summary>
public sealed class EffectComboPlus : Effector
{
    public Action<EffectComboPlus>? OnEndEffect;

    public static EffectComboPlus Build() =>
        Group(Glow(70), Glyph("clock", 30), Glyph("plus", 20).At(-16, 10))
            .Add(new EffectComboPlus { m_EffectTypes = [LCEffectEX.Flight(0.4f, -0.2f)] });

    public void startWithCallback(int index, Action<EffectComboPlus> endDelegate)
    {
        OnEndEffect = endDelegate;
        // Both callbacks are in place before the flight starts. OnEnd hands over the effect
        // itself, so that the receiver can destroy it.
        callback = OnEnd;
        StartEffect(index);
    }

    void OnEnd() => OnEndEffect?.Invoke(this);
}
