/*
 * Keeps the latest log messages in a queue and rewrites a small caption from it each time the log
 * reports an entry while the component is active.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Typography;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Shell;

/// <summary>Shows a developer the latest lines of the log in a corner of the boot screen.</summary>
public sealed class LogViewer : Component
{
    const int LinesShown = 4;
    const int LineLength = 110;

    readonly Queue<string> _lines = new();

    public static Node Build() => Caption(9, 600, 52).Aligned(TextAlign.UpperLeft).Anchor(0, 1).Pivot(0, 1).At(6, -4)
        .Literal().Having(new LogViewer());

    /// <summary>
    /// Subscribed only between activation and deactivation, so messages written at other times are
    /// not caught up on later.
    /// </summary>
    protected override void Activated() => Log.Written += Append;

    protected override void Deactivated() => Log.Written -= Append;

    void Append(LogEntry entry)
    {
        // Line breaks become spaces so that one message takes one row of the joined text. A fifth
        // message then pushes out the oldest.
        _lines.Enqueue(entry.Message.ReplaceLineEndings(" ").Short(LineLength)!);
        if (_lines.Count > LinesShown)
            _lines.Dequeue();
        Node.Get<Text>().Value = string.Join('\n', _lines);
    }
}
