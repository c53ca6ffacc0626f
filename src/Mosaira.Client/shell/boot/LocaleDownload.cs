using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Net;

namespace Mosaira.Client.Shell;

/// <summary>Fetches and installs a table of texts. When that fails, the texts in use stay.</summary>
static class LocaleDownload
{
    // The start waits for this download, so one that never answers must not hold it for good.
    const float TimeLimitSeconds = 30;

    const string SecureMark = "https";
    const int SchemeLength = 8;

    /// <summary>A secure address loses its scheme first; the transport takes an address without one as secure again.</summary>
    public static IEnumerator Run(string url)
    {
        if (url.Contains(SecureMark))
            url = url[SchemeLength..];
        QlmDebug.Log("Start DownloadLocale...");
        var transfer = Transfer.Get(url);
        yield return transfer.FinishWithin(TimeLimitSeconds);
        if (transfer.Error is not null)
            QlmDebug.Log("[ Co_DownloadLocale ]" + transfer.Text);
        else if (Statics.Instance.locale is { } locale)
        {
            locale.SetLocale(url, transfer.Text);
            QlmDebug.Log("End DownloadLocale...");
        }
        else
            QlmDebug.Log("[ locale==null ]");
    }
}
