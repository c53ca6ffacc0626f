namespace Mosaira.Runtime.UI;

/// <summary>A button that stays on or off. It reports every change, those made by code too.</summary>
public class Toggle : Button
{
    bool _isOn;

    public event Action<Toggle>? Changed;

    /// <summary>Active only while the toggle is on.</summary>
    public Node? Mark { get; set; }

    /// <summary>The toggles, this one among them, of which only one is on at a time.</summary>
    public IReadOnlyList<Toggle>? Group { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetQuietly(value);
            foreach (var other in value ? Group ?? [] : [])
                other.IsOn = other == this;
            Changed?.Invoke(this);
        }
    }

    public void SetQuietly(bool isOn)
    {
        _isOn = isOn;
        Mark?.Active = isOn;
    }

    public override void Click() => IsOn = Group is not null || !IsOn;
}
