namespace Mosaira.Client.Lobby;

// How stages, episodes and the cells of the map's strip are numbered. Stages run on across episodes, from 1.
public sealed partial class WorldMapController
{
    public const int STAGE_CNT_INIT = 25;

    /// <summary>The strip's cells for one episode: its stages and two spare cells at either end.</summary>
    public const int STAGE_PREPARE_CNT = STAGE_CNT_INIT + 2 * LeadInCells;

    const int LeadInCells = 2;

    public static int GetEpisodeByStage(int stage) => (stage - 1) / STAGE_CNT_INIT + 1;

    public static int STAGE_CNT(int episode) => STAGE_CNT_INIT;

    /// <summary>The number of stages up to the end of the episode.</summary>
    public static int STAGE_ALL_CNT(int episode) => STAGE_CNT_INIT * episode;

    /// <summary>The number of the episode's last stage.</summary>
    public static int GetStageCntByEpisode(int ep) => STAGE_ALL_CNT(ep);

    /// <summary>With 0, whether the stage is the last of its episode; with 1, the first.</summary>
    public static bool StageMod(int stage, int modValue) => stage % STAGE_CNT_INIT == modValue;

    /// <summary>The stage on a cell of the strip, or -1 for a spare cell.</summary>
    public static int GetStageByIndex(int index) =>
        index % STAGE_PREPARE_CNT - LeadInCells is >= 0 and < STAGE_CNT_INIT and var place
            ? STAGE_ALL_CNT(index / STAGE_PREPARE_CNT) + place + 1
            : -1;
}
