using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Runtime;

namespace Mosaira.Client.Shell;

public sealed partial class Loader
{
    /// <summary>Holds back the sign-in until the player has agreed to the terms and the privacy policy.</summary>
    void AskForAgreement()
    {
        var popup = Templates.Instantiate<PopupPolicyAgree>(PopupPolicyAgree.TemplatePath, Node);
        popup.SetInfo();
        popup.OnDetail_Left = () => ShowPolicyPage(CSystemID.POLICIES_AGREEMENT_URL);
        popup.OnDetail_Right = () => ShowPolicyPage(CSystemID.PRIVACY_AGREEMENT_URL);
        popup.OnAgree = () =>
        {
            popup.Node.Destroy();
            OfferSignIn();
        };
    }

    /// <summary>The boot screen has no popup manager: the page is its own, over the agreement.</summary>
    void ShowPolicyPage(string addressKey)
    {
        var page = Templates.Instantiate<PopupWebView>(PopupWebView.TemplatePath, Node);
        page.SetInfo(Statics.SystemText(addressKey));
        page.OnExit = () => page.Node.Destroy();
    }
}
