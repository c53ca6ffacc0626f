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
        popup.OnDetail_Left = () => Config.OpenWebPage(Statics.SystemText(CSystemID.POLICIES_AGREEMENT_URL));
        popup.OnDetail_Right = () => Config.OpenWebPage(Statics.SystemText(CSystemID.PRIVACY_AGREEMENT_URL));
        popup.OnAgree = () =>
        {
            popup.Node.Destroy();
            OfferSignIn();
        };
    }
}
