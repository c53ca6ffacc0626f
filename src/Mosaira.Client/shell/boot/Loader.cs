/*
 * Runs the boot object from its creation to the start of the loading sequence. Created publishes
 * the instance, then Started sets up the engine, clears the model, keeps the launch link and
 * initializes the native extension. The extension's callback, OnDeviceReady, records country and
 * carrier before it starts Co_ShowLoading. SetPrograss can be called at any step and moves the
 * gauge through a coroutine of its own.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Runtime;

namespace Mosaira.Client.Shell;

/// <summary>The boot object: the company logo, the title screen with its gauge, and the sequence that leads up to the director.</summary>
public sealed partial class Loader : UIMono
{
    public enum IMG { fbIcon, LoginRewardIcon, logo_bg, logo, Max }
    public enum TXT { guestLabel, SnsStatus, LoginRewardLabel, LoginRewardCnt, Max }
    public enum RT { login_buttons, Reward, Max }
    public enum BTN { guest, apple, Sns, Max }

    public const string TemplatePath = "Prefabs/Loader";

    const string MainActivity = "com.quillmoor.facebook.mosaira.MainActivity";
    const float GaugeStepWidth = 17.5f;
    const float GaugeHeight = 9.5f;
    const float GaugeMoveSeconds = 0.5f;

    public Node m_Canvas = null!;
    public Node? m_preDestroyObj;
    public Node m_QuillMoor = null!;
    public Node[] m_TitleNormal = [];
    public Node[] m_TitleSpecial = [];
    public Node m_Gauge = null!;
    public Node m_LoadingBar = null!;
    public Node reporter = null!;

    /// <summary>
    /// Null until Created runs. Dispose does not clear it, so ask Alive() before using it, as the
    /// soft restart does.
    /// </summary>
    public static Loader singletone { get; private set; } = null!;

    /// <summary>The link that the application was started with.</summary>
    public static string? excuteUri { get; set; }

    /// <summary>The soft restart.</summary>
    public static void LoadLoaderScene() => Loading.LoadLoaderScene();

    public void OnGetURI(string uri) => excuteUri = uri;

    /// <summary>
    /// Started marks the node persistent, so the soft restart has to call this before it loads the
    /// boot scene again.
    /// </summary>
    public void Dispose() => Node.Destroy();

    /// <param name="cnt">The step reached, from 0 to 10.</param>
    public void SetPrograss(int cnt, bool progressLog = false, bool sendLogToServer = false)
    {
        m_LoadingBar.Active = true;
        if (progressLog)
            ServerLog.SendLog(new InitProgressLogData(cnt).EncodeToJsonClass());
        // Comes after the log entry above, so that an entry made by the same call is there to be
        // sent.
        if (sendLogToServer)
            ServerLog.SendToServer();
        // A new step takes over from the width reached so far, because the coroutine reads its
        // start from the gauge. Step 4 aims at a width of 70.
        RestartRoutine(Co_Prograss(cnt * GaugeStepWidth));
    }

    protected override void Created()
    {
        singletone = this;
        base.Created();
    }

    protected override void Started()
    {
        // The log viewer shows only in deployments below SERVICE.
        reporter.Active = Config.Deploy < Config.DEPLOY.SERVICE;
        Config.SetupEngine(Config.WORLDMAP_FPS, multiTouchOnOff: false);
        Model.Dispose();
        Node.Persistent = true;
        if (App.LaunchLink is { } link)
            OnGetURI(link);

        SetPrograss(0);
        HideLoginBtn();
        // SetPrograss(0) empties the gauge but also switches the bar on, so it has to be hidden
        // after that call and not before.
        m_LoadingBar.Active = false;
        // The callback ignores its argument, so the boot goes on whatever the extension reports.
        QuillmoorNativeExtension.Instance.Initialize(_ => OnDeviceReady(), MainActivity, EPlatformType.Android);
        QlmFcmInit.Prepare();
    }

    protected override void Update()
    {
        // Handles the back key only until GameMain is alive, which then answers it in its own
        // Update.
        if (Input.BackPressed && !GameMain.Instance.IsAlive())
            PopupQuit.ShowQuitPopup();
    }

    void OnDeviceReady()
    {
        var device = QuillmoorNativeExtension.Instance.DeviceData;
        QlmDebug.Log($"[ Device ] {device?.DeviceName}, {device?.Carrier}, {device?.OsVersion}, {device?.Country}, "
            + $"{device?.AppParams}, {device?.Timezone}, {device?.Timeoffset}");
        // Without device data both values become empty strings, and the boot still continues.
        GameConfig.coreInfo = new CoreInfo(device?.Country?.ToUpperInvariant() ?? "", device?.Carrier ?? "");
        StartRoutine(Co_ShowLoading());
    }

    IEnumerator Co_Prograss(float e)
    {
        var start = m_Gauge.Width;
        for (var p = 0f; p < 1; p += Time.Delta / GaugeMoveSeconds)
        {
            m_Gauge.SizeDelta = new(float.Lerp(start, e, p), GaugeHeight);
            yield return Wait.EndOfFrame;
        }
        // The loop stops before p is applied at 1, so this line lands the gauge on its exact
        // width. From 35 to 70, for example, it passes 52.5 after a quarter of a second.
        m_Gauge.SizeDelta = new(e, GaugeHeight);
    }
}
