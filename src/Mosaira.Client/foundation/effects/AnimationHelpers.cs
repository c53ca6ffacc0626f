using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.Foundation;

/// <summary>Leaves a short-lived burst where a star lands. Clips call it.</summary>
public sealed class StarEffect : Component
{
    const float BurstSeconds = 1;

    public Func<Node>? m_exp_normal, m_exp_special, m_exp_unlock_dia, m_exp_unlock_ruby;

    public void Explode_normal() => Explode(m_exp_normal);

    public void Explode_special() { }

    public void Explode_Unlock_dia() => Explode(m_exp_unlock_dia);

    public void Explode_Unlock_ruby() => Explode(m_exp_unlock_ruby);

    void Explode(Func<Node>? template)
    {
        if (template is null)
            return;
        var burst = Templates.Build(template);
        burst.Position = Node.Position;
        burst.DestroyAfter(BurstSeconds);
    }
}

/// <summary>Spins its node about the upright axis, like a coin on a table.</summary>
public sealed class Rotate : Component
{
    const float DegreesPerSecond = 100;

    protected override void Update() => Node.TurnY += Time.Delta * DegreesPerSecond;
}

/// <summary>Puts a currency counter's flourish away when its clip ends.</summary>
public sealed class HudMoneyEffectHelper : Component
{
    public void EndAnimation()
    {
        var animator = Node.Get<Animator>();
        animator.Stop();
        Node.Active = animator.Enabled = false;
    }
}

/// <summary>Passes a clip's event on to a listener that is chosen after the clip was made.</summary>
public sealed class AnimationListener : Component
{
    public Action? listener;

    public void OnAnimationEvent() => listener?.Invoke();
}

/// <summary>Takes the events of a shared clip on an object that need not react to them.</summary>
public sealed class NullAnimationEvent : Component
{
    public void Release() { }

    public void ReleaseTarget() { }

    public void OnAnimationEnd() { }
}
