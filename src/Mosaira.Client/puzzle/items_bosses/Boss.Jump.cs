using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;

namespace Mosaira.Client.Puzzle;

public sealed partial class Boss
{
    const float FlightSeconds = 0.5f;
    const float LandingVolume = 0.5f;
    const float PeakShadowScale = 0.7f;
    const float PeakShadowAlpha = 0.2f;

    static readonly Vector3 Peak = new(0, 500, 0);

    /// <summary>Kept as a place, since the tile there may be dropping in, or gone, by the time the boss takes off.</summary>
    Vector3 _targetPos;

    public bool isMoving { get; private set; }

    /// <summary>The flight's progress; 0 on the ground.</summary>
    public float moveP { get; private set; }

    /// <summary>A boss that is crouching for a jump takes the new target; one in the air lands first and jumps on.</summary>
    public void Jump(Node posT, bool foceJump)
    {
        _targetPos = posT.Find<Block>()?.initPosition ?? posT.LocalPosition;
        if (isMoving)
            return;
        StopIdleVoice();
        SetBossPos();
        CancelCalls(nameof(OnHitEnd));
        if (!foceJump && moveP != 0)
            return;
        state = STATE.MOVING;
        RestartRoutine(Co_MoveCharacter());
    }

    public void OnEndJumpAction()
    {
        if (state != STATE.DIE)
            state = STATE.IDLE;
        OnHitEnd();
    }

    IEnumerator Co_MoveCharacter()
    {
        isMoving = true;
        // The tiles at the latest target are covered already, so that is where the boss has to end up.
        do
            yield return Fly();
        while (state != STATE.DIE && Node.LocalPosition.XY() != _targetPos.XY());
        isMoving = false;
        if (state == STATE.DIE)
            yield break;

        moveP = 0;
        _moveDamageCounter = bossData.move_damage;
        PlaySmog();
        yield return CoroutineStarter.WaitFor50ms;
        SoundManager.PlaySoundOneshot(ESoundID.boss_effect_attack, isForceVolume: true, LandingVolume);
        yield return CoroutineStarter.WaitFor50ms;
        if (state != STATE.DIE)
            OnEndJumpAction();
    }

    IEnumerator Fly()
    {
        PlayOnce(STATE.JUMP);
        yield return Wait.Seconds(GetAnimationPlayTime(STATE.JUMP));

        var start = Node.LocalPosition;
        var target = _targetPos with { Z = start.Z };
        for (moveP = 0; moveP <= 1; moveP += Time.Delta / FlightSeconds)
        {
            ShowHeight(m_Curve.Evaluate(moveP));
            Node.LocalPosition = Vector3.Lerp(start, target, moveP);
            yield return null;
        }
        ShowHeight(0);
        Node.LocalPosition = target;
    }

    void ShowHeight(float height)
    {
        m_T_Body.LocalPosition = Peak * height;
        m_T_Shadow.LocalScale = new(Maths.Lerp(1, PeakShadowScale, height));
        m_Shadow_R.Alpha = Maths.Lerp(1, PeakShadowAlpha, height);
    }

    void SetBossPos()
    {
        if (CBossRange.Stance(GetSizeRange()) is not { } stance)
            return;
        m_SpinePlaceHolder.LocalPosition = new(stance.Figure, -1);
        m_T_Shadow_Unit.LocalPosition = new(stance.Shadow, 0);
        m_T_Shadow_Unit.LocalScale = new(stance.ShadowScale, stance.ShadowScale, 1);
        m_Smog.Node.Parent!.LocalScale = new(stance.SmogScale, 1);
    }
}
