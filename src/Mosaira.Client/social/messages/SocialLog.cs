using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Social;

/// <summary>Records what the player did for a friend through the game's server, and on which screen.</summary>
public static class SocialLog
{
    public static void Send(SocialLogData.TAG tag, SocialLogData.PATH path, int friends = 1)
    {
        for (var i = 0; i < friends; i++)
            ServerLog.SendLog(new SocialLogData(tag, SocialLogData.CATEGORY.GAME_MSG, path).EncodeToJsonClass());
    }
}
