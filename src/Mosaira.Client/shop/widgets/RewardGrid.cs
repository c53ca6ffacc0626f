using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Shop;

/// <summary>The balloon with the further rewards of a package, as wide as they need.</summary>
public sealed class RewardGrid : Component
{
    const float OneRow = 1.35f, TwoRows = 2.35f;

    ItemLimitedPackageItem _template = null!;
    float _narrow, _wide;
    bool _keepsHeight;

    /// <summary>Hides itself when there is nothing to show.</summary>
    /// <returns>The number of rewards shown.</returns>
    public int Show(IEnumerable<RewardData> rewards, int most = 4)
    {
        var shown = rewards.Take(most).ToList();
        Node.DestroyChildren(onlyActivated: true);
        Node.Active = shown.Count > 0;
        var itemSize = _template.Node.Height;
        Node.SizeDelta = new(shown.Count > 2 ? _wide : _narrow, itemSize * (_keepsHeight || shown.Count > 1 ? TwoRows : OneRow));
        foreach (var (index, reward) in shown.Index())
        {
            var item = _template.Clone(Node);
            item.Node.Active = true;
            item.Node.At(shown.Count > 2 ? -itemSize / 2 : 0, shown.Count > 1 ? itemSize / 2 : 0);
            item.SetInfo(reward, index);
        }
        return shown.Count;
    }

    /// <param name="keepsHeight">Only the width follows the rewards: the balloon stays two rows high for one.</param>
    public static Node Build(float itemSize = 38, float narrow = 60, float wide = 90, bool keepsHeight = false)
    {
        var template = Prototype(() => ItemLimitedPackageItem.Build(itemSize));
        return Picture("UI/balloon", narrow, itemSize * (keepsHeight ? TwoRows : 1)).With(template.Node)
            .Having(new RewardGrid { _template = template, _narrow = narrow, _wide = wide, _keepsHeight = keepsHeight });
    }
}
