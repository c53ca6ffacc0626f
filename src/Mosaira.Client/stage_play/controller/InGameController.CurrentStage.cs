using Mosaira.Client.Puzzle;

namespace Mosaira.Client.StagePlay;

// Which stage is being played.
public sealed partial class InGameController
{
    static readonly PlayData _playData = new();

    /// <summary>Null until the game has started, and in the level editor.</summary>
    public static InGameController instance { get; set; } = null!;

    public static PlayData playData => _playData;

    public int currentStage { get => _playData.GetStage(); set => _playData.SetStage(value.ToString()); }

    /// <summary>On a stage without a time limit, the id of the day's list instead.</summary>
    public int currentEpisode { get => _playData.GetEpisode(); set => _playData.SetEpisode(value.ToString()); }

    public ServerStatic.StageData.StageMode currentStageMode { get; set; }
    public EMissionType currentMissionType { get; set; }
}
