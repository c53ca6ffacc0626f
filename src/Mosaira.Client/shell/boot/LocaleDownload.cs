using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Net;

namespace Mosaira.Client.Shell;

/// <summary>Fetches and installs a table of texts. When that fails, the texts in use stay.</summary>
static class LocaleDownload
{
    const float TimeLimitSeconds = 30;

    public static IEnumerator Run(string url)
    {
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
