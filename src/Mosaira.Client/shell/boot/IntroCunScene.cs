/*
 * Silences the sound and starts the first panel. The last panel's end and the skip button both
 * lead to OnCutSceneEnded, which starts the main music and destroys the intro.
 */
using Mosaira.Client.Foundation;

namespace Mosaira.Client.Shell;

/// <summary>The first run's intro: a chain of animated panels that the player can skip.</summary>
public sealed partial class IntroCunScene : UIMono
{
    public enum BTN { skip, Max }

    public delegate void Event_CutSceneEnd();

    public const string TemplatePath = "Prefabs/IntroCunScene";

    public Event_CutSceneEnd? OnEndCallback;
    public CutScene m_StartScene = null!;

    public void OnCutSceneEnded()
    {
        // Runs first, while the intro's node has not yet been destroyed.
        OnEndCallback?.Invoke();
        SoundManager.PlaySound(ESoundID.bgm_main);
        Node.Destroy();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if ((BTN)buttonId == BTN.skip)
            OnCutSceneEnded();
    }

    protected override void Started()
    {
        SoundManager.StopSound();
        m_StartScene.PlayAnimation();
    }
}
