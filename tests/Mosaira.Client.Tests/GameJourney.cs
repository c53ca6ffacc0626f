/*
 * Gives every test in a deriving class a harness of its own, disposed after the test, with
 * shortcuts to the top popup and the requests sent.
 */
using Mosaira.Client.Foundation;
using Mosaira.Harness;

namespace Mosaira.Client.Tests;

/// <summary>A whole game for each test.</summary>
public abstract class GameJourney(HarnessOptions? options = null) : IDisposable
{
    protected GameHarness Game { get; } = new(options);

    protected static PopupManager.ID TopPopup => PopupManager.Instance.GetCurrentPopup();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected int Sent(string path) => Game.Network.Requests.Count(request => request.Url.Contains(path));
}
