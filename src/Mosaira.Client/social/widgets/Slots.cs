using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Social;

/// <summary>Short forms for the social screens, which mostly switch widgets on and off.</summary>
static class Slots
{
    public static void Show(this Component widget, bool isShown = true) => widget.Node.Active = isShown;

    public static void Hide(this IEnumerable<Component> widgets)
    {
        foreach (var widget in widgets)
            widget.Show(false);
    }

    public static UrlPhoto Photo(this Image slot) => UrlPhoto.On(slot);
}
