using Mosaira.Runtime;
using QlmAgeGate.Core;

namespace QlmAgeGate.View;

/// <summary>A view of the age gate's popup.</summary>
public class AgeGate_BaseView : Component
{
    protected static AgeGateManager Gate => AgeGateManager.Instance;

    /// <summary>Answers whether the view has taken the back key.</summary>
    public virtual bool OnBackButton() => false;
}
