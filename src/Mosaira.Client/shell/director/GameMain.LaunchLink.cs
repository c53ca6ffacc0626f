/*
 * Reads the query of the link kept in Loader.excuteUri, logs its message type and, for a wake-up
 * message that names its sender, calls reward_sleepuser on the server.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Shell;

// The link of a friend's message, when that is what started the game.
public sealed partial class GameMain
{
    const int WakeUpMessage = 3229;

    static void CheckOpenUri()
    {
        // Without a link or a question mark there is nothing to do. With several question marks
        // only the part between the first two counts: "a?b?c" yields "b".
        if (Loader.excuteUri?.Split('?') is not [_, var query, ..])
            return;
        var values = QueryText.Read(query);
        var msgType = values.GetValueOrDefault("msgType");
        if (msgType is not null)
            ServerLog.SendLog(new ConnectLogData(msgType.IntValue()).EncodeToJsonClass());
        CheckSleepUser(values.GetValueOrDefault("senderId"), msgType);
    }

    static void CheckSleepUser(string? userId, string? msgType)
    {
        if (userId is not null && msgType.IntValue() == WakeUpMessage)
            Server.Instance.reward_sleepuser(null, userId);
    }
}
