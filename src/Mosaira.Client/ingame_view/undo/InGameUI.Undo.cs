/*
 * Ties the undo bar to the rest of the stage view. PrepareUndoBar creates or removes the bar,
 * RefreshUndoUI passes it the history, and a press comes back through OnUseUndo, which either
 * starts the undo or tells the player why it is refused.
 */
using Mosaira.Runtime;

namespace Mosaira.Client.InGameView;

// What only the stages without a time limit have.
public sealed partial class InGameUI
{
    /// <summary>
    /// Null in a stage without an undo bar, so users have to allow for that.
    /// </summary>
    public IngameSpecialStageUI? m_SpecialStageUI { get; private set; }

    public void RefreshUndoUI(string[] historyInfo) => m_SpecialStageUI?.RefreshUI(historyInfo);

    public void ShowNoMatchAnimation(Event_UIVisible callback)
    {
        engine.ShowNoMatchBlock();
        var notice = Templates.Instantiate<PrefabSpecialStageNoMatch>(PrefabSpecialStageNoMatch.TemplatePath, Node);
        notice.SetInfo();
        notice.OnCallBack = callback;
    }

    void PrepareUndoBar(bool isSpecialStage)
    {
        // The undo bar reaches under Bexo, whose tail would hide its oldest slot.
        Rt(RT.ComboBexo).TurnY = isSpecialStage ? 180 : 0;
        if (!isSpecialStage)
        {
            m_SpecialStageUI?.Node.Destroy();
            m_SpecialStageUI = null;
            return;
        }
        // A bar that is still there is used again. "reset" moves it back to its starting place,
        // from where Co_ReadyGo slides it in with "show".
        m_SpecialStageUI ??= Templates.Instantiate<IngameSpecialStageUI>(IngameSpecialStageUI.TemplatePath, Node);
        m_SpecialStageUI.m_animator.Play("reset");
        // Assigned, not added, so preparing the bar again does not make one press undo twice.
        m_SpecialStageUI.OnUndo = OnUseUndo;
        m_SpecialStageUI.Node.MoveToFront();
        m_SpecialStageUI.RefreshUI(null);
    }

    void OnUseUndo()
    {
        if (OnUseActiveItem_Undo is null || m_SpecialStageUI is null)
            return;
        // The bar has already judged the newest entry. If that is a coin tile, the coin notice
        // appears and nothing is undone; with no reason to refuse, the result is null and the undo
        // goes ahead.
        IndicatorTxt? refusal = m_SpecialStageUI.undo_reason switch
        {
            IngameSpecialStageUI.E_CANNOT_UNDO_REASON.impossible_no_pae => IndicatorTxt.INGAME_INDICATOR_INFINITE_UNDO_EMPTY_STACK,
            IngameSpecialStageUI.E_CANNOT_UNDO_REASON.impossible_for_item => IndicatorTxt.INGAME_INDICATOR_INFINITE_UNDO_ITEM_USED,
            IngameSpecialStageUI.E_CANNOT_UNDO_REASON.impossible_for_coin => IndicatorTxt.INGAME_INDICATOR_INFINITE_UNDO_COIN_TILE,
            _ => null,
        };
        if (refusal is { } toast)
            ShowIndicator(toast);
        else
            OnUseActiveItem_Undo();
    }
}
