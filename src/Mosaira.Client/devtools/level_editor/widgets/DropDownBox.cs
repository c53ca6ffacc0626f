/*
 * Shows a list of labels as clones of m_prefab, which itself displays the current choice. Init
 * removes old items and SetItem makes one clone per label; folding moves the clones to a hiding
 * position instead of deactivating them. A click on an item runs its listener, OnClickedButton,
 * which stores the choice and then tells buttonEvent.
 */
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.DevTools;

/// <summary>A box that shows the chosen text and unfolds into copies of itself. Choosing an item leaves the list open.</summary>
public sealed class DropDownBox : Component
{
    public delegate void OnButtonEvent(DropDownBox list);

    public LabelButton m_prefab = null!;
    public Image m_Bg = null!;
    public Stack<LabelButton> m_Items = [];
    public OnButtonEvent? buttonEvent;
    public bool up;

    string[] _itemLabels = [];
    bool _show;
    float _height;

    public int index { get; set; }

    public void Init()
    {
        m_prefab ??= Node.Children[0].Get<LabelButton>();
        while (m_Items.TryPop(out var item))
            item.Node.Destroy();
    }

    public void SetItem(OnButtonEvent? callback, string[] itemLabels, bool initWithFirstItem)
    {
        (_itemLabels, buttonEvent) = (itemLabels, callback);
        while (m_Items.Count < itemLabels.Length)
            m_Items.Push(m_prefab.Clone(Node));
        while (m_Items.Count > itemLabels.Length)
            m_Items.Pop().Node.Destroy();
        // A stack is enumerated from its top, so the clone pushed last becomes item 0. ShowDownBox
        // enumerates the same way, which keeps positions in step with these numbers.
        foreach (var (number, item) in m_Items.Index())
        {
            item.Node.Name = $"{number}";
            AddListener(item, number);
            item.Label.Value = itemLabels[number];
        }
        _height = m_prefab.Node.Height;
        HideDownBox();
        if (initWithFirstItem)
            OnClickedButton(0);
    }

    public void OnClickedBox()
    {
        if (_show)
            HideDownBox();
        else
            ShowDownBox();
    }

    public void ShowDownBox()
    {
        _show = true;
        // Item 0 sits one height from the box: with a height of 30 the items go to -30, -60 and so
        // on, or to 30, 60 when up is set.
        foreach (var (number, item) in m_Items.Index())
            item.Node.LocalPosition = new(0, (number + 1) * (up ? _height : -_height), 0);
        m_Bg.Node.Height = _height * (m_Items.Count + 1);
    }

    public void HideDownBox()
    {
        _show = false;
        foreach (var item in m_Items)
            item.Node.LocalPosition = GameConfig.HIDE_POS;
        m_Bg.Node.Height = _height;
    }

    /// <summary>An index that the list does not have is ignored.</summary>
    public void OnClickedButton(int inIndex)
    {
        if (inIndex < 0 || inIndex >= _itemLabels.Length)
            return;
        // The index and the text change before the callback, so the handler reads the new choice.
        // Choosing the same item again calls it again.
        index = inIndex;
        m_prefab.Label.Value = _itemLabels[inIndex];
        buttonEvent?.Invoke(this);
    }

    public void AddListener(LabelButton button, int value) => button.Listener = () => OnClickedButton(value);
}
