using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.InGameView;

/// <summary>Jolts the main camera, if it knows how. The canvases have a camera of their own and keep still.</summary>
public static class ScreenShake
{
    public static void Play() => Camera.Main?.Node.Find<Animator>()?.SetTrigger("FlameAttack");
}
