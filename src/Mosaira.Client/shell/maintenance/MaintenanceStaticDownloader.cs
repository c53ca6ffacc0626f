/*
 * Downloads one JSON document, chosen by deploy, and hands its root object to a callback. Init has
 * to come before the download, or the DEV choice applies. Co_Download works inside the caller's
 * routine, while Download runs it on a node of its own.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Net;

namespace QLMGSP;

/// <summary>Fetches the maintenance document. Whatever goes wrong, the answer is null.</summary>
public sealed class MaintenanceStaticDownloader
{
    /// <summary>Hosts the download for a caller that has no routine of its own.</summary>
    public sealed class DownloaderComponent : Component;

    const float TimeoutSeconds = 10;

    EMaintenanceDeploy _deploy;
    DownloaderComponent? _component;

    /// <summary>
    /// DEV, DEV_STABLE and STAGE share the dev document.
    /// </summary>
    public string URL => _deploy == EMaintenanceDeploy.SERVICE
        ? Config.Resolve(Config.Instance.maintenance_url + "skipping_platforms.json")
        : Config.Resolve(Config.Instance.maintenance_dev_url + "skipping_platforms_dev.json");

    public void Init(EMaintenanceDeploy deploy) => _deploy = deploy;

    public void Release() => _deploy = EMaintenanceDeploy.DEV;

    public IEnumerator Co_Download(Action<JSONClass?>? doneCallback)
    {
        // With nobody to receive the answer, no request is made.
        if (doneCallback is null)
            yield break;
        var transfer = Transfer.Get(URL);
        yield return transfer.FinishWithin(TimeoutSeconds);
        // Null stands for no body, text that does not parse, or a root that is not an object.
        doneCallback(transfer.HasBody && JSONNode.TryParse(transfer.Text, out var document) ? document as JSONClass : null);
    }

    public void Download(Action<JSONClass?>? doneCallback)
    {
        var host = _component = _component.Alive() ?? new Node(nameof(MaintenanceChecker)) { Persistent = true }.Add<DownloaderComponent>();
        host.StartRoutine(Co_Download(document =>
        {
            // The host goes before the callback runs, and also when doneCallback is null.
            host.Node.Destroy();
            doneCallback?.Invoke(document);
        }));
    }
}
