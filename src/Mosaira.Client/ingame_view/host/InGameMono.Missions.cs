/*
 * Flies the reward of a matched mission tile over the canvas to the HUD and refreshes the engine's
 * readouts only once it lands. Each of the two tile flights starts an effect at the tile and ends
 * in its own callback, which releases the effect and updates the count. A joined piece flies to
 * another tile instead, driven by the coroutine Co_LandPiece, which then hands that tile to the
 * caller's callback.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.InGameView;

// Mission tiles on their way to the HUD.
public sealed partial class InGameMono
{
    const float PieceFlightSeconds = 0.25f;

    public void ShowMissionGetMoveFX(Block tile, EMissionType missionType)
    {
        Play(ESoundID.tile_mission_match);
        var prize = missionType switch { EMissionType.COLLECT_TIE_BLOCK => "Tie", EMissionType.COLLECT_PIECE_PAE => "Piece", _ => "Pae" };
        PlayOverCanvas(BlockEffect.Type.MISSON_BLOCK, prize, tile.Node.Position)
            .MoveTo(engine.GetMissionPaePosition(), 0.5f, OnMissionGetMoveCallback);
    }

    /// <param name="isCancel">Only one tile of a pair flies; it carries the charge of both.</param>
    public void ShowElectricGetMoveFX(Block tile, EMissionType missionType, bool isCancel)
    {
        if (isCancel)
            return;
        var charge = PlayOverCanvas(BlockEffect.Type.ELECTRIC_BLOCK, "ElectricEffect", tile.Node.Position);
        var battery = engine.GetElectricPaePosition();
        // The flight lasts 0.4 s plus 0.2 s for each 800 units, so a battery 1600 units away is
        // reached in 0.8 s.
        var seconds = Vector3.Distance(charge.Node.Position, battery) / 800 * 0.2f + 0.4f;
        QlmDebug.Log($"dist time : {seconds}");
        charge.Node.MoveTo(battery, seconds).Eased(Ease.InBack).Then(() => OnElectricGetMoveCallback(charge));
    }

    /// <param name="index">0 joins two quarters, 1 two halves.</param>
    public void ShowMissionPieceEndEffect(Vector3 start, Block target, Action<Block>? callback, int index)
    {
        target.SetSpecialTypePiecePaeChange();
        _isPlayingAnimationEffect = true;
        var piece = ShowOverCanvas<BlockEffectPiece>(BlockEffect.Type.MISSION_PIECE_PAE, start);
        piece.SetImage(index);
        StartRoutine(Co_LandPiece(piece, target, callback, index));
    }

    public void CreateMissionGuideEffect(Block tile) => DelayCall(0.2f, () =>
        ShowOverCanvas<BlockEffectMissionGuide>(BlockEffect.Type.BLOCK_MISSION_GUIDE, tile.m_SpriteRendererSelectMark.Node.Position)
            .ShowEffect());

    void OnMissionGetMoveCallback(BlockEffect flyer)
    {
        flyer.Release();
        ReportMissionCount();
    }

    void OnElectricGetMoveCallback(BlockEffect charge)
    {
        // The counter can pass the goal, so it is capped: 7 collected of 5 shows 5 of 5.
        engine.SetBatteryCount(Math.Min(engine.missionValue, engine.missionCounter), engine.missionValue);
        charge.Release();
        engine.ShowMissionGetFx();
    }

    void ReportMissionCount()
    {
        // Counts down what is left and stops at zero, so 12 collected of 10 reads "x0" and not
        // "x-2".
        engine.SetMissionCnt($"x{Math.Max(engine.missionValue - engine.missionCounter, 0)}", null);
        engine.ShowMissionGetFx();
    }

    IEnumerator Co_LandPiece(BlockEffectPiece piece, Block target, Action<Block>? callback, int index)
    {
        // The goal is read once, before the flight, so the closing burst plays where the piece
        // landed even if the target has moved since.
        var (goal, isComplete) = (target.Node.Position, index == 1);
        piece.Node.MoveTo(goal, PieceFlightSeconds).Eased(Ease.InSine);
        DelayCall(0.1f, () => Play(ESoundID.tile_jewel_move));
        yield return Wait.Seconds(PieceFlightSeconds);
        Play(isComplete ? ESoundID.tile_jewel_complete : ESoundID.tile_jewel_half);
        piece.Release();
        // The target may have left the board during the flight. Its picture is then left alone,
        // but the callback still runs.
        if (IsOnBoard(target))
            target.SetSpecialTypePiecePae(index);
        callback?.Invoke(target);
        PlayRig(BlockFxEffectPool.Type.PIECE_EFFECT, isComplete ? "complate" : "half", goal + new Vector3(-2, 3, 0));
    }
}
