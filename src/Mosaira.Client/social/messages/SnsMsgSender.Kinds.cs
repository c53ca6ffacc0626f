/*
 * Turns each kind of social message into a call to SendLinkMessage with its Type and the metaInfo
 * that the kind carries; queueing, refusing repeats and logging happen there. The outcome arrives
 * in the callback, which may run before the method returns. The array form of OvertakeStage
 * instead runs a routine on a helper node, which sends to one receiver at a time and moves on when
 * the waiting field is cleared or the time limit passes.
 */
using System.Collections;
using Mosaira.Runtime;

namespace Mosaira.Client.Social;

// One operation for each kind of message.
public sealed partial class SnsMsgSender
{
    public enum MetaInfo
    {
        SENDER_STAGE, SENDER_EPISODE, SENDER_SCORE, SENDER_RANK, RECEIVER_RANK, SENDER_NICK, USER_MESSAGE, RECEIVER_STAYSTAGE,
    }

    const string META_INFO_SENDER_STAGE = "stage";
    const string META_INFO_SENDER_EPISODE = "sender_episode";
    const string META_INFO_SENDER_SCORE = "sender_score";
    const string META_INFO_SENDER_RANK = "sender_rank";
    const string META_INFO_RECEIVER_RANK = "receiver_rank";
    const string META_INFO_SENDER_NICK = "sender_nick";
    const string META_INFO_USER_MESSAGE = "user_message";
    const string META_INFO_RECEIVER_STAYSTAGE = "receiver_staystage";
    /// <summary>
    /// Longer than AnswerSeconds (3): with game and real time in step, a receiver left after 5
    /// seconds is overdue, so the next SendNext gives that send up instead of queueing behind it.
    /// </summary>
    const float SecondsPerReceiver = 5;

    bool waiting = true;

    public static void SendHeart(Callback? callback, string? platformId) => SendLinkMessage(callback, Type.SEND_HEART, platformId, null);
    public static void RequestHeart(Callback? callback, string? platformId) =>
        SendLinkMessage(callback, Type.REQUEST_HEART, platformId, null);
    public static void SendKey(Callback? callback, string? platformId) => SendLinkMessage(callback, Type.SEND_KEY, platformId, null);
    public static void RequestKey(Callback? callback, string? platformId) => SendLinkMessage(callback, Type.REQUEST_KEY, platformId, null);
    public static void SendAwake(Callback? callback, string? platformId) => SendLinkMessage(callback, Type.SEND_AWAKE, platformId, null);
    public static void Invite(Callback? callback, string? platformId) => SendLinkMessage(callback, Type.INVITE, platformId, null);
    public static void SendGiftA(Callback? callback, string? platformId) => SendLinkMessage(callback, Type.SEND_GIFT_A, platformId, null);
    public static void RequestGift(Callback? callback, string? platformId) =>
        SendLinkMessage(callback, Type.REQUEST_GIFT, platformId, null);

    public static void ReplyRequestHeart(Callback? callback, string? platformId) =>
        SendLinkMessage(callback, Type.REPLY_REQUEST_HEART, platformId, null);

    /// <summary>
    /// The send history compares kind and receiver, not the episode: after a successful send for
    /// episode 4, episode 5 to the same friend is answered false, and only the next try goes out.
    /// </summary>
    public static void OpenEpisode(Callback? callback, string? platformId, int episode) =>
        SendLinkMessage(callback, Type.OPEN_EPISODE, platformId, new() { [META_INFO_SENDER_EPISODE] = $"{episode}" });

    public static void SendGiftB(Callback? callback, string? platformId, string name, string msg) =>
        SendLinkMessage(callback, Type.SEND_GIFT_B, platformId, Greeting(name, msg));

    public static void ReplyGift(Callback? callback, string? platformId, string name, string msg) =>
        SendLinkMessage(callback, Type.REPLY_GIFT, platformId, Greeting(name, msg));

    public static void OvertakeScore(Callback? callback, string? platformId, string stage) =>
        SendLinkMessage(callback, Type.OVERTAKE_SCORE, platformId, new() { [META_INFO_SENDER_STAGE] = stage });

    public static void OvertakeStage(Callback? callback, string? platformId, string stage) =>
        SendLinkMessage(callback, Type.OVERTAKE_STAGE, platformId, new() { [META_INFO_SENDER_STAGE] = stage });

    /// <summary>Brags to each receiver in turn, then calls back once: with the first receiver, and whether all were reached.</summary>
    public static void OvertakeStage(Callback? callback, string[] platformIds, string stage)
    {
        // Each call gets its own component, so the answers of one run do not clear the waiting
        // flag of another.
        var runner = new Node("SnsMSgSenderHelper").Add<SnsMsgSender>();
        runner.StartRoutine(runner.Co_OvertakeStage(callback, platformIds, stage));
    }

    static Dictionary<string, string> Greeting(string name, string msg) =>
        new() { [META_INFO_SENDER_NICK] = name, [META_INFO_USER_MESSAGE] = msg };

    IEnumerator Co_OvertakeStage(Callback? callback, string[] platformIds, string stage)
    {
        var reached = 0;
        foreach (var platformId in platformIds)
        {
            // Set before the send, because the answer may come before the call returns; set
            // afterwards, it would overwrite that answer and the loop would run to its limit.
            waiting = true;
            OvertakeStage(OnSent, platformId, stage);
            // At a steady 0.5 seconds a frame, waited goes from 0.5 to 5.0, so an unanswered
            // receiver costs ten frames.
            for (var waited = Time.Delta; waiting && waited <= SecondsPerReceiver; waited += Time.Delta)
                yield return null;
        }
        // With three receivers and two successes, reached is 2 and the callback gets false.
        callback?.Invoke(reached == platformIds.Length, platformIds[0]);
        Node.Destroy();

        void OnSent(bool isSuccess, string pId)
        {
            reached += isSuccess ? 1 : 0;
            waiting = false;
        }
    }
}
