/*
 * Places the cage, the unlock sign and the clouds on the strip and derives their states from the
 * player's stage. The strip's scrolling calls MoveSign and then RefreshCage, after the containers
 * have been dressed, since RefreshCage reads which episode each one holds. SetPositionWith uses
 * InitEpisodeUnlock, SetCageState and ResetCloudRepeater to place them after a jump. The states
 * rest on cur_episode and unlockedEpisode, which the strip must have set before.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using static Mosaira.Client.Lobby.WorldMapController;

namespace Mosaira.Client.Lobby;

// There is one cage, one sign and one bank of clouds. The strip carries each to where the player is looking.
public sealed partial class WorldMapScrollViewController
{
    const float CAGE_WIDHT = 250;
    const float SCREEN_RANGE = 540;

    public WorldMapUnlock m_WorldMapUnlock = null!;
    public WorldMapCage m_O_WorldMapCage = null!;
    public WorldMapCloudRepeater m_WorldMapCloudRepeater = null!;

    int _lastRefreshUnlock;

    static int UserStage => Model.Instance.stage_info.GetStage();

    /// <summary>A stage's place in an episode, from 1; one past the last place once the episode is finished.</summary>
    public int GetCageStep(int ep, int stage) =>
        stage > STAGE_ALL_CNT(ep) ? WorldMapCage.FreedStep : StageMod(stage, 0) ? STAGE_CNT_INIT : stage % STAGE_CNT_INIT;

    public void SetCageState() => m_O_WorldMapCage.SetState(cur_episode, GetCageStep(cur_episode, UserStage));

    /// <summary>
    /// Takes the stage to show as an argument instead of the player's own, and makes its episode
    /// the current one.
    /// </summary>
    public void ShowCageEffect(int stage)
    {
        cur_episode = GetEpisodeByStage(stage);
        m_O_WorldMapCage.PlayAnimation(cur_episode, GetCageStep(cur_episode, stage));
    }

    public void ShowBalloon() => m_O_WorldMapCage.ShowBalloon();

    public void HideBalloon() => m_O_WorldMapCage.hideBalloon();

    public Vector3 GetCurrentCagePos() => m_O_WorldMapCage.m_CageSpine.Node.Position;

    public void RefreshCage()
    {
        // Takes the first container whose cage anchor lies between -790 and 540, the extra 250 on
        // the left being the cage's width. If neither does, the one closest to the middle serves.
        var nearest =
            Containers.FirstOrDefault(container => container.CageAnchor.Position.X is > -SCREEN_RANGE - CAGE_WIDHT and < SCREEN_RANGE)
            ?? Containers.MinBy(container => MathF.Abs(container.CageAnchor.Position.X))!;
        var episode = nearest.Episode;
        // The parent is compared too, so that a cage showing the right episode under the other
        // container is still moved.
        if (episode == m_O_WorldMapCage.episode && m_O_WorldMapCage.Node.Parent == nearest.CageAnchor)
            return;
        m_O_WorldMapCage.Node.SetParent(nearest.CageAnchor);
        m_O_WorldMapCage.SetState(episode, GetCageStep(episode, UserStage));
        // The wider range is prepared only when a direct neighbour still had sprites to make, so
        // scrolling over prepared ground does not widen it.
        if (PreLoad(episode - 1, episode + 1))
            PreLoad(episode - 3, episode + 3);
    }

    public void RefreshUnlock(int episodeID)
    {
        m_WorldMapUnlock.Episode = _lastRefreshUnlock = episodeID;
        // With episode 5 unlocked, 4 is clear and 6 is locked; 5 itself is EpisodeLockedNear once
        // the player's stage lies beyond its last, and NotYet before.
        m_WorldMapUnlock.SetStatus(
            episodeID < unlockedEpisode ? WorldMapUnlock.Status.EpisodeClear
            : episodeID > unlockedEpisode ? WorldMapUnlock.Status.EpisodeLocked
            : UserStage > STAGE_ALL_CNT(episodeID) ? WorldMapUnlock.Status.EpisodeLockedNear
            : WorldMapUnlock.Status.NotYet);
    }

    public void InitEpisodeUnlock()
    {
        m_WorldMapUnlock.Node.SetAnchoredPosition(LastCellOf(cur_episode));
        RefreshUnlock(cur_episode);
    }

    public void ResetCloudRepeater() => m_WorldMapCloudRepeater.rt.SetAnchoredPosition(LastCellOf(unlockedEpisode), 0);

    /// <summary>
    /// The left edge of an episode's last cell: 3770 * 2 - 130 = 7410 for episode 2.
    /// </summary>
    static float LastCellOf(int episode) => WIDTH * episode - CHIP_WIDTH;

    void MoveSign(int episode)
    {
        // In the first half of episode 1 the strip passes 0, which has no last cell, so the sign
        // keeps its place and only its status follows.
        if (episode > 0)
            m_WorldMapUnlock.Node.SetAnchoredPosition(LastCellOf(episode));
        if (episode != _lastRefreshUnlock)
            RefreshUnlock(episode);
    }
}
