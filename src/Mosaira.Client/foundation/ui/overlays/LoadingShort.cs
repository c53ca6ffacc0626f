using System.Collections;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Foundation;

/// <summary>The small spinner that blocks input while an answer is awaited. Shows and hides do not nest.</summary>
public sealed class LoadingShort : Component
{
    static readonly Color SHOW_DIMMED_COLOR = Color.Black.WithAlpha(0.5f);
    static readonly Color HIDE_DIMMED_COLOR = Color.Clear;
    static LoadingShort? singletone;

    Image dimmed = null!;

    public static bool isLoading { get; set; }

    /// <param name="isHideDimmed">True darkens the screen; false blocks it unseen.</param>
    public static void Show(bool isHideDimmed)
    {
        var spinner = singletone = singletone.Alive() ?? Templates.Instantiate<LoadingShort>("Prefabs/Prefab_LoadingShort");
        spinner.Node.Active = true;
        spinner.dimmed.Color = isHideDimmed ? SHOW_DIMMED_COLOR : HIDE_DIMMED_COLOR;
        isLoading = true;
        spinner.Node.MoveToFront();
    }

    public static void Hide()
    {
        isLoading = false;
        singletone.Alive()?.Node.Active = false;
    }

    /// <summary>Blocks the screen until every request under way has been answered.</summary>
    public static IEnumerator AwaitServer()
    {
        Show(false);
        while (ServerRequestManager.Instance.IsWaitingForServerResponse())
            yield return null;
        Hide();
    }

    // A scene change takes the cover away, and Hide then finds none: still counted as up, it would keep the back key and the
    // screens that wait for it waiting for ever.
    protected override void Destroyed() => isLoading = false;

    [Template("Prefabs/Prefab_LoadingShort")]
    static LoadingShort Build()
    {
        var root = Canvas.Create("LoadingShort", Layers.Spinner).Node
            .With(Dimmer().Ref(out Image blocker), Picture("UI/spinner").Spinning(1.1f));
        // The local server answers within a frame or two; a spinner that showed at once would only flicker.
        root.Playing(new Clip("Appear", 0.4f).Fade(root, (0, 0), (0.2f, 0), (0.4f, 1)));
        return root.Add(new LoadingShort { dimmed = blocker });
    }
}
