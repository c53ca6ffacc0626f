using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;

namespace Mosaira.Client.Social;

/// <summary>The games service of iOS. It signs in, but loads nothing and sends no reports.</summary>
public class SnsDataGameCenter() : GamesPlatform(Sns.Platform.GAME_CENTER, USER_LOCAL_SAVE_FN, LOGIN_COMPLETE_FLAG)
{
    public const string USER_LOCAL_SAVE_FN = "LocalUser_gamecenter";
    public const string LOGIN_COMPLETE_FLAG = "OnLoginComplete_gamecenter";

    public bool IsLoadedAchievements { get; set; }

    public override void Init(Sns.Callback? callback) => callback?.Invoke(true);

    public override void Login(Sns.Callback? callback)
    {
        if (GamesClient.IsAuthenticated)
            OnLoginComplete(true, callback);
        else
            base.Login(callback);
    }

    public override void PostAction(Sns.Callback? callback, string? receiverId, string message, string? imagePath, string? executeUrl) =>
        callback?.Invoke(false);

    public override void ShowMessageBlockDialog(Sns.Callback? callback) => callback?.Invoke(false);

    public override void ReportProgress(string id, double progress)
    {
        if (GamesClient.IsAuthenticated && Sns.Instance?.isGuest != true && NoteProgress(id, progress))
            QlmDebug.Log($"ReportProgress : {id} - {progress}");
    }

    /// <summary>Nothing here loads the achievements, so this waits until the object that runs it is destroyed.</summary>
    public IEnumerator LoadGameCenterScoreAchievements()
    {
        IsLoadedAchievements = false;
        yield return null;
        yield return Wait.Until(() => IsLoadedAchievements);
    }
}
