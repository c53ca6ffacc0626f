namespace Mosaira.Client.ServerData;

/// <summary>The highest open stage and its episode. The live numbers belong to the type, like those of <see cref="UserAttr"/>.</summary>
public class StageInfo
{
    static Counter _stage = new(), _episode = new();

    public string? current_stage, current_episode, star1_cnt, star2_cnt, star3_cnt, star4_cnt, star5_cnt;

    public void Reset()
    {
        _stage.Reset(current_stage);
        _episode.Reset(current_episode);
    }

    public int GetStage() => _stage.Value;

    public int GetStageNum() => GetStage();

    public int GetEpisode() => _episode.Value;

    public int GetSeason() => 1;

    public bool IncreaseStage(int v)
    {
        _stage.Value += v;
        return true;
    }
}
