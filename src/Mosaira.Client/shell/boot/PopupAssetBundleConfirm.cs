/*
 * Builds and fills the dialog that precedes the download of the asset package. Activation writes
 * the texts through SetInfo, and the confirm button closes the popup through PopupManager. No
 * answer is handed back: GameMain.Co_DownloadAssetBundle just waits for the popup to close and
 * then goes on.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Shell;

/// <summary>Tells the player the size of the asset package. The download begins when this closes.</summary>
public sealed class PopupAssetBundleConfirm : UIPopup
{
    public enum TXT { content, desc1, desc2, confirm, Max }
    public enum BTN { confirm, Max }

    const int KilobytesPerMegabyte = 1024;

    public void SetInfo()
    {
        // The setting is read as kilobytes and divided as whole numbers, so 2047 shows as 1, and a
        // missing setting as 0.
        var megabytes = Statics.Instance.systems.Get(CSystemID.CDN_ASSET_BUNDLE_SIZE_AOS, 0) / KilobytesPerMegabyte;
        Txt(TXT.content).Value = "ALERT_CDN_DOWNLOAD_CONFIRM_CONTENT".Locale();
        Txt(TXT.desc1).Value = "CDN_DOWNLOAD_DESC1".Locale(megabytes);
        Txt(TXT.desc2).Value = "CDN_DOWNLOAD_DESC2".Locale();
        Txt(TXT.confirm).Value = "BT_OK".Locale();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if ((BTN)buttonId == BTN.confirm)
            Exit();
    }

    /// <summary>
    /// Filling the texts here instead of in Build makes each activation read the current size and
    /// language.
    /// </summary>
    protected override void Activated() => SetInfo();

    static void Exit() => PopupManager.Instance.ClosePopup(PopupManager.ID.AssetBundleConfirm);

    /// <summary>
    /// SetInfo writes to the TXT slots placed here, so an entry removed from one has to go from the
    /// other.
    /// </summary>
    [Template("Prefabs/Popup_AssetBundleConfirm")]
    static PopupAssetBundleConfirm Build() => Dialog<PopupAssetBundleConfirm>(440, 270,
        Picture("UI/crest", 132, 52).Anchor(0.5f, 1),
        Paragraph(20, 380, 58).At(0, 70).Slot(TXT.content),
        Well(380, 88,
            Actor("Cast/Tobble", "WAVE", 0.42f).At(-144, -40),
            Label(19, 270).Tint(Theme.Accent).At(42, 22).Slot(TXT.desc1),
            Paragraph(14, 270, 42).Tint(Theme.SoftInk).At(42, -15).Slot(TXT.desc2)).At(0, -6),
        TextButton(BTN.confirm, TXT.confirm).At(0, -86));
}
