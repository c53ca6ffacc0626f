/*
 * Builds the node tree of a boss, which CreateBoss instantiates by its template path before
 * calling Init. Body and shadow are siblings, so a jump can lift the figure while its shadow stays
 * on the ground. The character itself is missing until LoadArt hangs it under the feet.
 */
using Mosaira.Client.InGameView;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Puzzle;

public sealed partial class Boss
{
    public const string TemplatePath = "Prefabs/Prefab_Boss";

    /// <summary>The middle of the figure; the HUD's gauge follows it.</summary>
    public Node m_SpinePlaceHolder = null!;

    public Node m_T_Body = null!;

    Node m_Feet = null!;
    Node m_T_Shadow = null!;
    Node m_T_Shadow_Unit = null!;
    SpriteRenderer m_Shadow_R = null!;
    Skeleton m_Smog = null!, m_Impact = null!;

    /// <summary>The height of a jump over its time, as a share of the peak.</summary>
    Curve m_Curve = null!;

    [Template(TemplatePath)]
    static Boss Build()
    {
        var root = new Node("Boss");
        // Halfway through a flight the curve gives 0.4, which ShowHeight turns into 0.4 * 500 =
        // 200 units of height.
        var boss = root.Add(new Boss { m_Curve = new(new(0, 0, 0, 1.6f), new(0.5f, 0.4f), new(1, 0, -1.6f)) });
        boss.m_T_Shadow = new("Shadow", root);
        // A node of its own, so that the stance's scale here and the jump's scale on the parent
        // multiply instead of overwriting each other.
        boss.m_T_Shadow_Unit = new("ShadowUnit", boss.m_T_Shadow);
        boss.m_Shadow_R = new Node("Sprite", boss.m_T_Shadow_Unit) { LocalPosition = new(0, -45, 0) }.Add<SpriteRenderer>();
        boss.m_T_Body = new("Body", root);
        boss.m_SpinePlaceHolder = new("Figure", boss.m_T_Body);
        boss.m_Feet = new("Feet", boss.m_SpinePlaceHolder) { LocalPosition = new(0, -80, 0), LocalScale = new(50) };
        boss.m_Smog = HiddenRig(EffectKit.SmogRig, -70);
        boss.m_Impact = HiddenRig(EffectKit.ImpactRig, 0);
        return boss;

        // The extra parent lets SetBossPos stretch the smog without touching the rig's own scale
        // of 50.
        Skeleton HiddenRig(string path, float y)
        {
            var rig = Skeleton.Create(path, new Node("Effect", boss.m_SpinePlaceHolder) { LocalPosition = new(0, y, 0.5f) });
            (rig.Node.LocalScale, rig.Node.Active) = (new(50), false);
            return rig;
        }
    }
}
