using Mosaira.Runtime.UI;

namespace Mosaira.Client.DevTools;

/// <summary>A button whose first child is its lettering.</summary>
public sealed class LabelButton : Button
{
    Text? _label;

    public Text Label => _label ??= Node.Children[0].Get<Text>();

    /// <summary>The one listener of a list item, replaced when the list is renumbered.</summary>
    public Action? Listener { get; set; }

    public override void Click()
    {
        base.Click();
        Listener?.Invoke();
    }
}
