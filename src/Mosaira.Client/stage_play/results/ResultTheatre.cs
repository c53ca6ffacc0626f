using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.StagePlay;

/// <summary>The little stage of the clear and fail popups: the two heroes behind a curtain.</summary>
public sealed class ResultTheatre : Component
{
    public const string FailSignRig = "AssetBundle/Spine/Stage_Fail_fx/Stage_Fail_fx";

    public Skeleton m_Curtain = null!, m_Blue = null!, m_Bexo = null!;

    /// <summary>The figures and the curtain measure in world units, so their holders undo the canvas's scale.</summary>
    public Node m_RenderCam = null!, m_RenderCam_upper = null!;

    /// <summary>The scale that undoes the popup canvas's.</summary>
    public static Vector3 WorldScale =>
        PopupManager.Instance.m_PopupCanvasT.LocalScale is { X: not 0, Y: not 0 } scale ? new(1 / scale.X, 1 / scale.Y, 1) : Vector3.One;

    /// <summary>Each stands at the origin of its own holder, which is what is moved and hidden.</summary>
    public Node[] Heroes => [m_Blue.Node.Parent!, m_Bexo.Node.Parent!];

    public void CloseCurtain()
    {
        m_Curtain.Stop();
        m_Curtain.Init("CLOSE");
    }

    public void OpenCurtain(Action? opened = null)
    {
        m_Curtain.Play("OPEN", onComplete: opened);
        SoundManager.PlaySoundOneshot(ESoundID.common_curtain);
    }

    public void ShowHeroes(bool shown)
    {
        foreach (var hero in Heroes)
            (hero.Active, hero.LocalPosition) = (shown, Vector3.Zero);
    }

    public void Play(string clip, bool loop)
    {
        m_Blue.Play(clip, loop);
        m_Bexo.Play(clip, loop);
    }

    public void Slump()
    {
        foreach (var hero in Heroes)
            hero.MoveLocalYTo(-120, 1).Eased(Ease.OutExpo);
    }

    protected override void Update() => m_RenderCam.LocalScale = m_RenderCam_upper.LocalScale = WorldScale;
}
