/*
 * Runs the start as one long coroutine: StartInit launches Co_Init, which fetches progress,
 * prepares stage play, plays the cut scene when it is due, builds the lobby and hands over to the
 * popup chain. Server replies come by callback, so several steps park on _waitingServerRequest
 * until a handler lowers it; the flag is shared, so two such requests must not overlap. The order
 * matters: stage records and the episode set are in the Model before the lobby is built, and Lobby
 * can be used only once its controller exists. CheckUserDataStatus and ForceStaticUpdate are
 * separate requests with reply handlers of their own.
 */
using System.Collections;
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;
using QlmAgeGate.Core;

namespace Mosaira.Client.Shell;

// The start sequence, from the boot's hand-over to the lobby.
public sealed partial class GameMain
{
    /// <summary>
    /// Holds 1 once the cut scene has ended or the player is past stage 1; while it reads 0,
    /// Co_Init plays the scene.
    /// </summary>
    public const string IntroShownPref = "CUT_SCENE_SHOW";
    public const string StartCountPref = "LOGIN_COUNT";

    const int StartsWithoutPackage = 2;
    /// <summary>
    /// The story numbers are matched against the condition column of the dialog_text rows in
    /// GetDialogText.
    /// </summary>
    const int OpeningStory = 1;
    const int EpisodeEndStory = 2;
    const string EveryTableVersion = """{"0":"0"}""";

    bool _waitingServerRequest;
    bool _checkUserDataStatusComplete;
    IntroCunScene? _introCutScene;
    /// <summary>
    /// Null until StartInit has run; the comparison with true in IsStartComplete turns that null
    /// into false.
    /// </summary>
    Routine? _startSequence;

    /// <summary>The start sequence has run to its end, with all of its popups.</summary>
    public bool IsStartComplete => _startSequence?.IsDone == true;

    public void StartInit() => _startSequence = StartRoutine(Co_Init());

    /// <summary>
    /// Releases the waiting coroutine on failure as well as on success, so a failed request does
    /// not stop the start. A caller that needs the outcome has to catch it before this runs, as
    /// Co_FetchStageRecords does.
    /// </summary>
    public void ServerRequestDone(bool isSuccess)
    {
        LoadingShort.Hide();
        _waitingServerRequest = false;
    }

    /// <summary>
    /// Both columns must match: episode 1 with condition 1 gives the opening story's lines. No
    /// match gives an empty queue, not null.
    /// </summary>
    public Queue<ServerStatic.DialogText> GetDialogText(int episode, int condition) =>
        new(Statics.Instance.dialog_text.Values.Where(row => row.condition == condition && row.condition_value == episode));

    public void SaveAllLocalData()
    {
        Model.Instance.SaveToLocal(Model.STAGE_SET);
        Model.Instance.SaveToLocal(Model.EPISODE_SET);
        Model.Instance.SaveFriendSet();
        Model.Instance.LoadFriendsScoreSet();
    }

    /// <summary>Asks for what the lobby's badges are made from.</summary>
    public void CheckUserDataStatus()
    {
        _checkUserDataStatusComplete = false;
        // Calls made with isBatch are gathered here instead of being handled one by one; their own
        // callbacks are null because the single batch reply serves them all.
        var (server, systems, calls) = (Server.Instance, Statics.Instance.systems, new JSONArray());
        calls.AddCall(server.reward_treasure_status(null, isBatch: true));
        calls.AddCall(server.animalFriend_slots(null, isBatch: true));
        // The default of 0 leaves the collection call out when the setting is missing.
        if (systems.Get(CSystemID.COLLECTION_ENABLE, 0) == 1)
            calls.AddCall(server.collection(null, isBatch: true));
        var campaign = systems.Get(CSystemID.EVENT_PAE_COLLECTING_CAMPAIN_VERSION, 0);
        if (GameEvent.IsCollectionEvent())
            calls.AddCall(server.collectionevent_collection_get(null, campaign, isBatch: true));
        calls.AddCall(server.reward_invite_campaign_status(null, isBatch: true));
        // The result is ignored, so the badges are refreshed after a failed batch too, from
        // whatever the Model then holds.
        server.batch(_ => OnUserDataStatus(), calls);
    }

    /// <summary>A developer's reload of every table and text.</summary>
    public void ForceStaticUpdate()
    {
        if (Config.Deploy == Config.DEPLOY.SERVICE)
            return;
        LoadingShort.Show(false);
        // The cover shown above is taken down by the reply's path: at once on failure, otherwise
        // only after the locale download.
        Server.Instance.init(OnStaticsReloaded, EveryTableVersion);
    }

    IEnumerator Co_Init()
    {
        IsInitProcess = true;
        yield return Co_FetchProgress();
        yield return Co_PrepareStagePlay();

        // The canvas stays off through the cut scene and the download until Co_BuildLobby turns it
        // on again.
        MetaGameUI.Instance.Alive()?.m_Canvas.Enabled = false;
        // Progress beyond stage 1 counts as having seen the intro even where this device has no
        // record of it. This must precede the read below: at stage 5 the pref becomes 1 and no
        // scene plays, while at stage 1 a stored 0 still plays it.
        if (Progress.GetStage() > 1)
            Prefs.SetInt(IntroShownPref, 1);
        // True means that the scene is due in this start. It is kept in a local because
        // OnCutSceneEnd changes the pref, and the answer is needed again for the opening story and
        // for how the popup chain ends.
        var cutSceneShowed = Prefs.GetInt(IntroShownPref) == 0;
        if (cutSceneShowed)
            yield return Co_PlayIntro();
        yield return Wait.EndOfFrame;

        yield return Co_FetchPackageWhenDue();
        yield return Co_BuildLobby();
        yield return CheckCloverCollect(null, showLoading: false);
        yield return Await.Reply(done => Server.Instance.dailystage_stage_get(done));
        yield return Await.Reply(done => Server.Instance.userProfile(done));
        // Sent without a callback, so the start does not wait for the reply.
        Server.Instance.userProfile_update(null, Sns.User?.nickName, Sns.User?.profileImageUrl);
        Lobby.RefreshUserInfo(false);
        Loading.Hide();

        yield return RunTask_AgeGate();
        if (cutSceneShowed)
            yield return Co_TellStory(episode: 1, OpeningStory);
        yield return Co_StartPopups(cutSceneShowed);
    }

    IEnumerator Co_FetchProgress()
    {
        Loader.singletone.Alive()?.SetPrograss(6);
        // Raised before the send, so that a reply arriving during the call is not overwritten.
        // When nothing was sent the wait is skipped, and the next Co_Request sets the flag afresh.
        _waitingServerRequest = true;
        if (Server.Instance.SendSaveBatchCall(OnResponseSavedBatchCall))
            yield return Wait.While(() => _waitingServerRequest);

        Loader.singletone.Alive()?.SetPrograss(7);
        yield return Co_FetchStageRecords();

        Model.Instance.LoadEpisodeSet();
        Loader.singletone.Alive()?.SetPrograss(8);
        yield return Co_Request(done => Server.Instance.stage_friend_stage(done));
        Loader.singletone.Alive()?.SetPrograss(9);
        yield return Wait.EndOfFrame;
    }

    /// <summary>
    /// Another device may have bettered any stage, so every record is fetched, and what the server holds is then the whole of
    /// them: a cached record of a stage that it lacks is of a game that is gone, begun anew or mended from an older copy, and
    /// would show its stars and withhold a first clear's rewards. The cache stands in only when the server cannot answer.
    /// </summary>
    IEnumerator Co_FetchStageRecords()
    {
        var model = Model.Instance;
        model.LoadStageData();
        // ToList copies the entries before Clear empties the set; without the copy there would be
        // nothing to fall back on.
        var cached = model.stage_set.ToList();
        model.stage_set.Clear();
        var fetched = false;
        // The outcome is noted before done is called, because done releases the wait and the test
        // below then reads it.
        yield return Co_Request(done => Server.Instance.stage_all(isSuccess =>
        {
            fetched = isSuccess;
            done(isSuccess);
        }, stage_min: 0, stage_max: 0));
        if (!fetched)
            cached.ForEach(record => model.stage_set.TryAdd(record.Key, record.Value));
    }

    /// <summary>
    /// Turns a callback request into a step that can be yielded. The flag goes up before the send,
    /// since a callback that answered at once would otherwise be missed and the wait would never
    /// end. There is no time limit here.
    /// </summary>
    IEnumerator Co_Request(Action<ServerRequestManager.Callback> send)
    {
        _waitingServerRequest = true;
        send(ServerRequestDone);
        yield return Wait.While(() => _waitingServerRequest);
    }

    /// <summary>
    /// The saved batch is dropped on either outcome, so it is not sent again. After a success the
    /// start resumes only when the message calls back; after a failure it resumes at once.
    /// </summary>
    void OnResponseSavedBatchCall(bool isSuccess)
    {
        Server.Instance.CleanSavedBatchCall();
        if (isSuccess)
            ShowMessage("ALERT_STAGE_DATA_REWRITE".Locale(), () => _waitingServerRequest = false);
        else
            _waitingServerRequest = false;
    }

    IEnumerator Co_PrepareStagePlay()
    {
        // An existing controller is kept, but Init runs on it each time with the current canvases.
        _inGameController ??= new InGameController();
        _inGameController.Init(m_MainCanvasRT, m_EventCanvasRT);
        yield return CoroutineStarter.WaitFor500ms;
        CheckOpenUri();
        yield return Wait.EndOfFrame;
        Loader.singletone.Alive()?.SetPrograss(10, progressLog: true, sendLogToServer: true);
        yield return Wait.EndOfFrame;
        PopupManager.Instance.PreLoad();
        yield return Wait.EndOfFrame;
    }

    IEnumerator Co_PlayIntro()
    {
        Loader.singletone.Alive()?.Dispose();
        LoadingShort.Hide();
        _introCutScene = Templates.Instantiate<IntroCunScene>(IntroCunScene.TemplatePath);
        _introCutScene.OnEndCallback = OnCutSceneEnd;
        // Ends when OnCutSceneEnd clears the field or when the scene itself is gone. Only the
        // callback writes the pref, so a scene that goes without calling it is still due at the
        // next start.
        yield return Wait.While(() => _introCutScene.IsAlive());
        Loading.Show(true);
        yield return Wait.EndOfFrame;
        MetaGameController.instance?.RefreshUserInfo(false);
    }

    void OnCutSceneEnd()
    {
        _introCutScene = null;
        Prefs.SetInt(IntroShownPref, 1);
    }

    /// <summary>
    /// The count is stored before it is tested. In episode 1 the starts counted 1 and 2 skip the
    /// download and the one counted 3 fetches it; a player beyond episode 1 gets it at any count.
    /// </summary>
    IEnumerator Co_FetchPackageWhenDue()
    {
        var starts = Prefs.GetInt(StartCountPref) + 1;
        Prefs.SetInt(StartCountPref, starts);
        if (starts <= StartsWithoutPackage && Progress.GetEpisode() <= 1)
            yield break;
        yield return Co_DownloadAssetBundle(null, 0);
        yield return Wait.EndOfFrame;
    }

    IEnumerator Co_BuildLobby()
    {
        // Must come first, because Lobby only reads this static instance.
        MetaGameController.instance ??= new MetaGameController();
        Lobby.Init(m_MainCanvasRT, m_EventCanvasRT);
        Lobby.InitWolrdMapInfo();
        Loader.singletone.Alive()?.Dispose();
        MetaGameUI.Instance.m_Canvas.Enabled = true;
        Loading.Show(true);
        // Has no time limit, unlike Co_WaitForWorldMap: the start stays behind the loading cover
        // until the map has loaded.
        yield return Wait.Until(() => WorldMap.IsAlive() && !WorldMap.m_WorldMapScrollCon.isLoading);
    }

    static IEnumerator RunTask_AgeGate()
    {
        AgeGateManager.Instance.SetRegulation(ERegulation.COPPA);
        AgeGateManager.Instance.Init(EScreenStyle.Landscape);
        yield break;
    }

    IEnumerator Co_TellStory(int episode, int condition)
    {
        PrefabDialog.Show().PlayDialog(GetDialogText(episode, condition));
        yield return Wait.While(() => PrefabDialog.singletone.IsAlive());
    }

    void OnUserDataStatus()
    {
        _checkUserDataStatusComplete = true;
        Lobby.RefreshProfileMark();
        Lobby.GenerateAnimalFiendsSlotList();
        MetaGameUI.Instance.CheckNewAnimalFriend(Lobby.IsNewAnimalFriends());
    }

    void OnStaticsReloaded(bool isSuccess)
    {
        if (!isSuccess)
        {
            LoadingShort.Hide();
            return;
        }
        ServerStatic.Tutorial.GenerateListBySetNum();
        StartRoutine(Co_DownloadLocale(Statics.Instance.locale?.GetUrl() ?? ""));
    }

    static IEnumerator Co_DownloadLocale(string url)
    {
        yield return LocaleDownload.Run(url);
        LoadingShort.Hide();
    }
}
