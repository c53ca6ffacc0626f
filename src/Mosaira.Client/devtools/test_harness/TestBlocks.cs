using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.DevTools;

/// <summary>An action button of a <see cref="TestBase"/> scene.</summary>
public class ButtonBlock : Component
{
    public Text textUI = null!;

    public string text { get => textUI.Value; set => Node.Name = textUI.Value = value; }

    public void AddListener(Action call) => Node.Get<Button>().Clicked += call;
}

/// <summary>The button that shows a group; its label is the group's name.</summary>
public sealed class GroupButtonBlock : ButtonBlock
{
    public delegate void OnClickButtonDelegate(string name);

    public OnClickButtonDelegate? _delegate;

    public void OnClick() => _delegate?.Invoke(text);

    protected override void Created() => AddListener(OnClick);
}

/// <summary>A parameter field of a <see cref="TestBase"/> scene.</summary>
public sealed class InputFieldBlock : Component
{
    public string text { get => Field.Value; set => Field.Value = value; }
    public string placeText { get => Field.Placeholder!.Value; set => Field.Placeholder!.Value = value; }

    InputField Field => Node.Get<InputField>();
}

/// <summary>Where a <see cref="TestBase"/> scene writes its last result.</summary>
public sealed class OutputText : Component
{
    public Text text = null!;

    public void Clear() => text.Value = "";
}
