using Mosaira.Client.Shell;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Foundation;

/// <summary>The back key's last resort. Game time stands still while it is up.</summary>
public sealed class PopupQuit : UIPopup
{
    public enum BTN { Resume, Exit, XPromoBanner, Max }
    public enum TXT { resume, exit, title, intro, Max }
    public enum RT { Container, BG, Max }

    static PopupQuit? popupQuit;

    /// <summary>Opens the dialog, or closes it when it is already open.</summary>
    public static void ShowQuitPopup()
    {
        if (popupQuit.IsAlive())
        {
            popupQuit.OnButtonEvent((int)BTN.Resume);
            return;
        }
        GameSystem.ASK_QUIT = true;
        popupQuit = Templates.Instantiate<PopupQuit>("Prefabs/Popup_Quit");
        Time.Scale = 0;
        // Nothing supplies a banner picture, so the dialog always has its small form.
        popupQuit.Btn(BTN.XPromoBanner).Node.Active = false;
        popupQuit.Rt(RT.BG).Size = new(324, 320);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        Time.Scale = 1;
        if ((BTN)buttonId == BTN.Resume)
            Node.Destroy();
        else if ((BTN)buttonId == BTN.Exit)
            GameMain.Quit();
    }

    protected override void Started()
    {
        Txt(TXT.title).Value = "ALERT_EXIT_GAME_TITLE".Locale().ToUpperInvariant();
        Txt(TXT.intro).Value = "ALERT_EXIT_GAME_CONTENT".Locale();
        Txt(TXT.resume).Value = "BT_CONTINUE_GAME".Locale();
        Txt(TXT.exit).Value = "BT_EXIT_GAME".Locale();
    }

    // Here and not in the button, so that a scene change under the dialog cannot leave time stopped.
    protected override void Destroyed() => (GameSystem.ASK_QUIT, Time.Scale) = (false, 1);

    [Template("Prefabs/Popup_Quit")]
    static PopupQuit Build() => Dialog<PopupQuit>(Layers.Quit,
        Dimmer(),
        Group(Panel(324, 320,
            Ribbon(TXT.title, 250),
            Well(260, 118, Icon(150, "AssetBundle/Texture/TalkBust/blue_body").With(Icon(150, "AssetBundle/Texture/TalkBust/blue_sad"))
                .Scaled(0.82f).At(0, 2)).At(0, 58).Clipped(),
            Card(260, 118).At(0, 58).Pressable(BTN.XPromoBanner),
            Paragraph(17, 270, 62).At(0, -38).Slot(TXT.intro),
            Row(8, TextButton(BTN.Exit, TXT.exit, Tone.Quiet, 124), TextButton(BTN.Resume, TXT.resume, Tone.Go, 144)).At(0, -108))
            .Slot(RT.BG)).At(0, -10).Slot(RT.Container).PopIn());
}
