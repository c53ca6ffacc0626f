using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>The whole world at a glance: a card for each episode, and a last one for what is to come.</summary>
public sealed class PopupMiniMap : UIPopup
{
    public enum TXT { minimap, Max }
    public enum BTN { vignette, minimap_icon, Max }

    const int LiveCells = 4;

    /// <summary>From the left edge of the view to the card that the popup opens on.</summary>
    const float CardMargin = 150;

    public ScrollViewController sc = null!;
    public Node m_Container = null!;
    public Event_ButtonClick? OnExit;
    public Event_ButtonClickWithInt? OnMoveEpisode;

    public int episode { get; private set; }

    /// <summary>The episode that the world map shows.</summary>
    public int episodePos { get; private set; }

    public int stage { get; private set; }

    /// <summary>By stage, and on each stage the closest friend first.</summary>
    public List<FriendInfo_Minimap> _userInfo { get; private set; } = [];

    public int _LastEpisodeNum { get; private set; }

    public void SetInfo(int inEpisode, int inEpisodePos, int inStage, List<FriendInfo_Minimap> userInfo)
    {
        (episode, episodePos, stage, _userInfo) = (inEpisode, inEpisodePos, inStage, userInfo);
        (OnExit, OnMoveEpisode) = (NULL_Event_UIVisible, NULL_Event_ButtonClickWithI);
        m_Container.SlideUp();
        _LastEpisodeNum = Math.Min(Statics.Instance.episode.Count, ServerStatic.Episode.GetMax()) + 1;
        sc.Init(_LastEpisodeNum, LiveCells);

        var row = Math.Clamp(episodePos, 1, _LastEpisodeNum) - 1;
        var firstRow = FirstLiveRow(episodePos, _LastEpisodeNum);
        sc.SetViewIndex(firstRow);
        StartRoutine(AdjustScrollPosition(row, 0.02f));
        QlmDebug.Log($"PopupMiniMap Variables: _LastEpisodeNum: {_LastEpisodeNum}, episode: {episode}, episodePos: {episodePos}, "
            + $"viewIndex: {firstRow}, scrollIndex: {row - firstRow}");
    }

    /// <summary>
    /// The row that the live cells start from: the shown episode's card stands second from the left, or further right where
    /// the list runs out. A list shorter than its live cells starts at its first row.
    /// </summary>
    public static int FirstLiveRow(int episodePos, int rows) => Math.Max(0, episodePos switch
    {
        < 2 => 0,
        _ when episodePos < rows - (LiveCells - 1) => episodePos - 2,
        _ => rows - LiveCells,
    });

    public void MoveEpisode(int episode) => OnMoveEpisode?.Invoke(episode);

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        RestartRoutine(IEHidePopup());
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.vignette);

    protected override void Started()
    {
        Txt(TXT.minimap).Value = "BT_MINIMAP".Locale();
        SoundManager.PlaySoundOneshot(ESoundID.minimap_slide);
    }

    [Template("Prefabs/Popup_MiniMap")]
    static PopupMiniMap Build()
    {
        var list = RecycledList(Canvas.DefaultWidth, 330, MinimapCell.Build, horizontal: true);
        var popup = Root<PopupMiniMap>(HitArea(BTN.vignette, Canvas.DefaultWidth, Canvas.DefaultHeight), Group(
            Panel(Canvas.DefaultWidth + 100, 384, list, Ribbon(TXT.minimap)).At(0, -30),
            GlyphButton(BTN.minimap_icon, "down", Tone.Stop).At(384, 160)).Ref(out Node container));
        (popup.m_Container, popup.sc) = (container, list.Get<ScrollViewController>());
        return popup;
    }

    /// <summary>Goes by the row rather than by a live cell, since near its end the list chooses other cells than it is asked for.</summary>
    IEnumerator AdjustScrollPosition(int row, float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        sc.Content.SetAnchoredPosition(CardMargin - row * sc.m_template.Node.Width);
        sc.OnScrollEvent(sc.NormalizedPosition);
    }

    IEnumerator IEHidePopup()
    {
        SoundManager.PlaySoundOneshot(ESoundID.minimap_slide);
        m_Container.StopTweens();
        m_Container.MoveLocalYTo(-Screen.Height, 0.2f).Eased(Ease.InOutCubic);
        yield return Wait.Seconds(0.3f);
        OnExit?.Invoke();
    }
}
