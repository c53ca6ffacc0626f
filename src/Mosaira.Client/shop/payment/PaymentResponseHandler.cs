/*
 * Routes the replies of the store plug-in, which arrive as a method name and a JSON text, to
 * delegates that callers stored beforehand. Receive picks the success or the error path; both
 * parse the text, read its action and choose a slot by it. Taking a delegate empties its slot, so
 * it answers one reply and must be stored again before the next request. A reply that does not
 * parse or names an unknown action is dropped.
 */
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Bridge;
using static Mosaira.Client.Shop.PaymentStringKeys;

namespace Mosaira.Client.Shop;

/// <summary>Hands each answer of the store plug-in to the one completion that is stored for its action.</summary>
public sealed class PaymentResponseHandler : Component, IPluginReceiver
{
    public delegate void CompleteDelegate(string? inStatus, JSONNode? inResult);
    public delegate void ErrorDelegate(string? inStatus, string? inMessage, int errorCode);

    static PaymentResponseHandler? _instance;

    /// <summary>
    /// There is one slot per kind of call, so storing a second delegate before the first is
    /// answered replaces the first.
    /// </summary>
    public CompleteDelegate? initComplete, purchaseComplete, getProductInfoComplete, restoreComplete, checkingComplete;
    public ErrorDelegate? purchaseError, restoreError;

    public static PaymentResponseHandler Instance => _instance = _instance.Alive()
        ?? new Node(nameof(PaymentResponseHandler)) { Persistent = true }.Add<PaymentResponseHandler>();

    public void Receive(string method, string text)
    {
        // The incoming name is compared through nameof, so renaming either method changes which
        // messages get through.
        if (method == nameof(OnPaymentResponseComplete))
            OnPaymentResponseComplete(text);
        else if (method == nameof(OnPaymentResponseError))
            OnPaymentResponseError(text);
    }

    public void OnPaymentResponseComplete(string inRAW)
    {
        if (!JSONNode.TryParse(inRAW, out var reply))
            return;
        var result = reply.Member(Params.result);
        // A reply without a result still completes the call, with null for both arguments.
        TakeCompletion(reply[Params.action])?.Invoke(result?[Params.statusCode], result);
    }

    /// <summary>Only purchases and restores have an error delegate; the other completions get the error in place of a result.</summary>
    public void OnPaymentResponseError(string error)
    {
        if (!JSONNode.TryParse(error, out var reply))
            return;
        string? action = reply[Params.action];
        var details = reply.Member(Params.error);
        string? status = details?[Params.statusCode];
        if (action is nameof(PaymentAction.PURCHASE) or nameof(PaymentAction.PAYMENT_RESTORE))
        {
            // Just the error slot is emptied here; the matching completion stays stored until it
            // is replaced or taken.
            var failed = action == nameof(PaymentAction.PURCHASE) ? Take(ref purchaseError) : Take(ref restoreError);
            // The -1 stands for a reply with no error member; if that member exists but lacks
            // errorCode, the number comes from the indexer's node instead.
            failed?.Invoke(status, details?["msg"], details?["errorCode"].AsInt ?? -1);
        }
        else
            TakeCompletion(action)?.Invoke(status, details);
    }

    CompleteDelegate? TakeCompletion(string? action) => action switch
    {
        nameof(PaymentAction.INITIALIZE) => Take(ref initComplete),
        nameof(PaymentAction.PURCHASE) => Take(ref purchaseComplete),
        nameof(PaymentAction.CHECK_UNFINISHED_PAYMENT) => Take(ref checkingComplete),
        nameof(PaymentAction.GET_PRODUCT_INFO) => Take(ref getProductInfoComplete),
        nameof(PaymentAction.PAYMENT_RESTORE) => Take(ref restoreComplete),
        _ => null,
    };

    /// <summary>Empties a slot before its callback runs, so that the callback may fill it again.</summary>
    internal static T? Take<T>(ref T? slot) where T : Delegate => Interlocked.Exchange(ref slot, null);
}
