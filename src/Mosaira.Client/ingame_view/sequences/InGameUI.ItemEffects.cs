/*
 * Puts the tornado and the toy hammers over the board and takes them off again. A hammer's turn
 * begins in ShowToyHammerReady, which raises engine.isToyHammerMode, and goes on to
 * ShowToyHammerShot for the blow or to HideToyHammerReady without one. Both kinds of effect pass
 * through an Init method that finds or makes the object and through BringOverBoard, which attaches
 * it to the canvas and switches it on.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.InGameView;

// The tornado and the toy hammer. Each is made on first use and kept until the stage ends.
public sealed partial class InGameUI
{
    Animator m_ComboHammerEffectAnimation = null!;
    EffectTornado? _popupTornado;

    /// <summary>The bought hammer, then the one that a fifth combo earns.</summary>
    IEffectToyHammer[]? _effectToyHammer_instance;

    /// <summary>
    /// Whichever of the pair InitEffectToyHammer chose last; HideToyHammerReady hides that one.
    /// </summary>
    IEffectToyHammer? _effectToyHammer;
    Action? _callbackToyHammer;

    public void ShowTornadoShuffle()
    {
        _popupTornado.Alive()?.OnShuffleEnd();
        var tornado = InitEffectTornado();
        tornado.OnEndShuffle = OnEndEffectTornado;
        tornado.ShowTornadoShuffle();
    }

    public void ShowToyHammerReady(bool isComboToyHammer)
    {
        // A second call during hammer mode changes nothing, so _isComboToyHammer keeps the kind
        // that began it.
        if (engine.isToyHammerMode)
            return;
        engine.isToyHammerMode = true;
        _isComboToyHammer = isComboToyHammer;
        InitEffectToyHammer(isComboToyHammer).ShowHammerReady();
        ShowIndicator(IndicatorTxt.INGAME_INDICATOR_HAMMER_ON);
        ShowSkill(true, false);
        if (!isComboToyHammer)
            return;
        m_ComboHammerEffectAnimation.SetBool("hide", false);
        m_ComboHammerEffectAnimation.Play("show");
    }

    /// <param name="callback">Called when the blow lands.</param>
    public void ShowToyHammerShot(Vector3 posA, Vector3 posB, Action callback, bool isComboToyHammer)
    {
        m_ComboHammerEffectAnimation.SetBool("hide", true);
        SoundManager.StopLoopSound();
        var hammer = InitEffectToyHammer(isComboToyHammer);
        // Kept in a field because OnEndToyHammerShot takes no arguments; a new shot replaces the
        // earlier callback.
        _callbackToyHammer = callback;
        hammer.ShowHammerShot(posA, posB);
        hammer.SetOnEndHammerEffect(OnEndToyHammerShot);
        ShowSkill(false, false);
        engine.clearHammerGuideEffect(true);
    }

    public void HideToyHammerReady()
    {
        m_ComboHammerEffectAnimation.SetBool("hide", true);
        m_HammerIconAni.SetBool("bHide", true);
        _effectToyHammer?.GetSceneObject()?.Active = false;
        OnSkillOut();
    }

    EffectTornado InitEffectTornado()
    {
        // A tornado at rest is reused; a new one is made when there is none or the old one is no
        // longer alive.
        _popupTornado = _popupTornado.Alive() ?? Templates.Instantiate<EffectTornado>(EffectTornado.TemplatePath);
        BringOverBoard(_popupTornado.Node, depth: 30);
        return _popupTornado;
    }

    void OnEndEffectTornado()
    {
        _popupTornado?.Node.Active = false;
        _popupTornado?.Node.SetParent(null);
    }

    IEffectToyHammer InitEffectToyHammer(bool isComboToyHammer)
    {
        // Both hammers are made together, and index 1 is the combo hammer.
        _effectToyHammer_instance ??=
        [
            Templates.Instantiate<EffectToyHammer>(EffectToyHammer.TemplatePath),
            Templates.Instantiate<EffectToyComboHammer>(EffectToyComboHammer.TemplatePath),
        ];
        if (isComboToyHammer)
            m_HammerIconAni.SetBool("bHide", false);
        _effectToyHammer = _effectToyHammer_instance[isComboToyHammer ? 1 : 0];
        BringOverBoard(_effectToyHammer.GetTrasnform(), depth: 0);
        return _effectToyHammer;
    }

    void OnEndToyHammerShot()
    {
        _callbackToyHammer?.Invoke();
        m_HammerIconAni.SetBool("bHide", true);
    }

    void BringOverBoard(Node effect, float depth)
    {
        // The parent comes first, since front order and local position both count within it.
        effect.SetParent(_canvasT);
        effect.MoveToFront();
        effect.LocalPosition = new(0, 0, depth);
        effect.Active = true;
    }

    void DestroyItemEffects()
    {
        // OnEndEffectTornado leaves the tornado without a parent, so it has to be destroyed by
        // itself.
        _popupTornado?.Node.Destroy();
        foreach (var hammer in _effectToyHammer_instance ?? [])
            hammer.GetSceneObject()?.Destroy();
        (_popupTornado, _effectToyHammer_instance) = (null, null);
    }
}
