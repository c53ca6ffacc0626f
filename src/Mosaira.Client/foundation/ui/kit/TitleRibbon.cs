using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

/// <summary>
/// A dialog's title ribbon. A dialog over another hangs its ribbon where the one below has its own, so a ribbon shows only
/// while its dialog is the one in front.
/// </summary>
public sealed class TitleRibbon : Component
{
    public bool Covered => Node.Opacity == 0;

    protected override void Activated()
    {
        Dialogs.FrontChanged += Follow;
        Follow(Dialogs.Front);
    }

    protected override void Deactivated() => Dialogs.FrontChanged -= Follow;

    void Follow(Node? front) => Node.Opacity = Dialogs.InFront(Node) ? 1 : 0;
}
