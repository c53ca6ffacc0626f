namespace Mosaira.Client.ServerStatic;

/// <summary>What the player is told about a server error code (<c>msg</c> is a locale key), and what happens next.</summary>
public class ErrorMsgs
{
    public enum Type
    {
        NONE, PASS, SHOWPOPUP_RETRY, SHOWPOPUP_CONFIRM, GOTO_TITLE, EXIT_GAME, MIN_CLIENT_UPDATE, BLACK_LIST_USER, USER_INVALID_DEVICE,
    }

    public int code;
    public string? msg;
    public int type;
}
