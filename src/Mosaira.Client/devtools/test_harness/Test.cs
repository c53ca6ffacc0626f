/*
 * Fills the test window with four tabs, for the device plug-in, push messages, payments and
 * Facebook, and then has it drawn by UpdateUI. Each tab is a chain from Begin through
 * SetDataAction to End, and nothing is called until a button is pressed. Most answers come later
 * through callbacks, which write them into the window's output. The device tab's buttons also read
 * the platform and market that InitQlmNative sets.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Platform;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Quillmoor;
using PlatformLog = Mosaira.Runtime.Log;

namespace Mosaira.Client.DevTools;

/// <summary>The hand-test scene for the plug-ins. Each button makes one fixed call and shows the reply.</summary>
public sealed partial class Test : Component
{
    public enum EMarket { NONE, google, apple }

    const string MAIN_ACTIVITY = "com.quillmoor.facebook.mosaira.MainActivity";
    const string productId = "gems_1";
    const string Topic = "dog";

    static readonly string[] LookedUpProducts = ["gems_2", "gems_3"];

    /// <summary>
    /// Set together with _market by InitQlmNative. The device tab's buttons read both when pressed,
    /// not when the tab is built.
    /// </summary>
    EPlatformType _platform = EPlatformType.Unknown;
    EMarket _market;

    /// <summary>
    /// Looks the instance up at each use, so that no callback here holds on to an older one.
    /// </summary>
    static QuillmoorNativeExtension Bridge => QuillmoorNativeExtension.Instance;

    /// <summary>
    /// Writes to the platform's log and to the window's output. Code that calls just one of those
    /// two shows its line in that place alone.
    /// </summary>
    public static void Log(string msg)
    {
        PlatformLog.Info(msg);
        ApiTestEditor.Log(msg);
    }

    protected override void Started()
    {
        InitQlmNative();
        InitFirebase();
        InitPaymentUI();
        InitFacebook();
        // Comes last, when all four tabs have been added.
        ApiTestEditor.UpdateUI();
    }

    void InitQlmNative()
    {
        (_platform, _market) = (EPlatformType.Android, EMarket.google);
        (QlmPluginLogger.LogLevel, QlmPluginLogger.PlatformType) = (QlmPluginLogger.ELogLevel.Verbose, _platform);
        InitWithAndroid();
    }

    static void InitFirebase() => ApiTestEditor.Begin("FCM")
        .SetDataAction("InitQlmCommon", () =>
        {
            ApiTestEditor.Log("TestPlugins::InitQlmCommon()->begin");
            // The platform is written out here because a static method cannot read _platform.
            Bridge.Initialize(success =>
                ApiTestEditor.Log($"Main::InitQlmCommon()->success:{success}"), MAIN_ACTIVITY, EPlatformType.Android);
            ApiTestEditor.Log("TestPlugins::InitQlmCommon()->end");
        })
        .SetDataAction("InitQlmFCM", () =>
        {
            ApiTestEditor.Log("AddFcmAction");
            // Both handlers are attached before the check below starts the service, so that a
            // token or message that comes early is not missed.
            PushService.TokenReceived += (_, token) => Log("QlmFcmInit::OnTokenReceived()->token:" + token);
            PushService.MessageReceived += (_, message) => Log("QlmFcmInit::OnReceived a new message from: " + message.From);
            // The service speaks only once it has been started; its status is the other scene's to show.
            PushService.CheckDependencies(_ => { });
        })
        .SetDataAction("Subscribe", () =>
        {
            ApiTestEditor.Log("SubscribeFcm");
            PushService.Subscribe(Topic);
        })
        .SetDataAction("Unsubscribe", () =>
        {
            ApiTestEditor.Log("UnsubscribeFcm");
            // Uses the same topic as the Subscribe button, so that it undoes that subscription.
            PushService.Unsubscribe(Topic);
        })
        .End();

    static void InitPaymentUI() => ApiTestEditor.Begin("결제 테스트")
        .SetDataAction("초기화.", () =>
        {
            PlatformLog.Info($"Main::InitPayment()::deploy:{QlmBuildSettings.Deploy}");
            PaymentManager.Instance.Init();
        })
        .SetDataAction("아이템 조회", () =>
        {
            PlatformLog.Info("OnGetProductInfo()->productId:" + productId);
            // Looks up LookedUpProducts and productId as two separate lists. The reply brings two
            // collections, products and purchases, and the values of each are printed under their
            // own heading.
            PaymentService.Instance.GetProductInfo((success, products, purchases) =>
                Log($"isSuccess {success}\n<< productSet >>\n{Lines(products.Values)}\n<< purchaseSet >>\n{Lines(purchases.Values)}"),
                LookedUpProducts, [productId]);
        })
        .SetDataAction("미결제 내역 처리", () =>
        {
            PlatformLog.Info("CheckUnfinished()->productId:" + productId);
            // Only the success flag is shown; the second value of the reply is ignored.
            PaymentService.Instance.CheckUnfinishedPayment((success, _) => Log($"isSuccess {success}\n<< CheckUnfinished >>\n"));
        })
        .SetDataAction("아이템 구매", () =>
        {
            PlatformLog.Info("Purchase()->productId:" + productId);
            PlatformLog.Info("Purchase(2)");
            // The purchase may be null, in which case Lines prints nothing below the heading.
            PaymentService.Instance.Purchase((success, purchase, _) => Log($"isSuccess {success}\n<< purchase >>\n{Lines([purchase])}"),
                productId, "1", "normal", PaymentService.Consumable);
        })
        .End();

    static void InitFacebook() => ApiTestEditor.Begin("Facebook")
        .SetDataAction("초기화", () => FacebookClient.Init(() => Log($"Main::InitFB()->IsLoggedIn:{FacebookClient.IsLoggedIn}, "
            + $"CurrentAccessToken:{DescribeToken()}, IsInitialized:{FacebookClient.IsInitialized}")))
        .SetDataAction("로그인", () =>
        {
            Log($"Main::InitFB()->IsInitialized:{FacebookClient.IsInitialized}");
            // Logging in before the client is initialized only logs that state, so the tab's first
            // button has to be pressed first and its callback awaited.
            if (FacebookClient.IsInitialized)
            {
                // The result passed to the callback is ignored; the message reads the login state
                // from the client instead.
                FacebookClient.LogInWithReadPermissions(["public_profile", "user_friends"],
                    _ => Log($"Main::InitFB()->IsLoggedIn:{FacebookClient.IsLoggedIn}, AccessToken:{DescribeToken()}"));
            }
        })
        .SetDataAction("앱 요청", () =>
        {
            Log("Main::AppRequest()->");
            FacebookClient.ShowAppRequest(new("hello world"), result => Log("Main::AppRequest()->result:" + Describe(result)));
        })
        .End();

    /// <summary>The local network gives its requests no id, so the outcome stands in for it.</summary>
    static string Describe(FacebookClient.Result result) => result.HasError ? result.error : result.cancelled ? "cancelled" : "sent";

    /// <summary>
    /// Tells only whether somebody is logged in, so that the token itself does not reach the log.
    /// </summary>
    static string DescribeToken() => FacebookClient.IsLoggedIn ? "(present)" : "";

    /// <summary>
    /// OfType drops null records. Each remaining one ends with a line break, and no records give an
    /// empty text.
    /// </summary>
    static string Lines(IEnumerable<PaymentService.StoreRecord?> records) =>
        string.Concat(records.OfType<PaymentService.StoreRecord>().Select(record => record.GetJsonString() + "\n"));
}
