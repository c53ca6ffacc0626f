/*
 * Plays one seeded deal of a stage on the harness and condenses it into a record. Play sets the
 * frame length, launches the game, seeds it and has Deal turn the stage's data into a board. It
 * then repeats choosing a move, clicking it and stepping frames, until the board is cleared or
 * decided, an offer or a fault appears, or the tile count stands still too long.
 */
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Harness;
using Mosaira.Runtime;
using LayerType = Mosaira.Client.InGame.Config.LayerType;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Dev;

/// <param name="Outcome">"clear", the offer that ended it, "hang", or an exception's message.</param>
sealed record StageTrial(string Outcome, int Pairs, int Shuffles, float Seconds, int Stars, string TilesLeft)
{
    const int FramesPerPair = 8;
    const float HangAfterSeconds = 30;
    const int TilesListed = 12;

    public bool Cleared => Outcome == "clear";
    /// <summary>
    /// Running out of time or being offered a hammer or shuffle is an ordinary loss; any other
    /// outcome but a clear, such as "hang" or a fault's message, counts as broken.
    /// </summary>
    public bool Broke => Outcome is not ("clear" or "time" or "hammer" or "shuffle");

    /// <summary>The harder variants are meant for a quicker hand.</summary>
    public static float SecondsPerPair(StageMode mode) => mode switch { StageMode.NORMAL => 2.5f, StageMode.GOSU => 2, _ => 1.6f };

    /// <summary>Plays one deal on the real engine by clicks, at a steady pace.</summary>
    public static StageTrial Play(GameHarness game, int stage, StageMode mode, int seed, bool withoutClock)
    {
        // Eight frames span one pair's time, so a normal variant runs at 2.5 / 8 = 0.3125 s a
        // frame.
        game.Options = game.Options with { FrameSeconds = SecondsPerPair(mode) / FramesPerPair };
        game.Launch().Bare();
        Rng.Seed(seed);
        var board = Deal(game, Statics.GetStageData(stage, mode)!, withoutClock);
        var player = new SteadyPlayer(seed);
        var (pairs, shuffles, wasShuffling) = (0, 0, false);
        var (start, lastProgress, tiles) = (Time.Now, Time.Now, 0);
        while (!board.IsCleared && board.Result is null && board.Offers is [] && game.Faults is []
            && Time.Now - lastProgress < HangAfterSeconds)
        {
            // During a shuffle the move is empty and one frame is stepped. Two open tiles take 2 *
            // 8 / 2 = 8 frames, and each one face down adds 4.
            var move = board.Engine._mono.isShuffling ? [] : player.NextMove(board.Engine);
            // Finding out what lies face down takes a look of its own.
            var until = Time.Frame + Math.Max(1, (move.Length + move.Count(tile => tile.IsFaceDown)) * FramesPerPair / 2);
            // Read before the click, so the hammer mode is the one in which the move was chosen.
            pairs += move.Length == 2 || board.Engine.isToyHammerMode ? 1 : 0;
            board.Click(move);
            for (; Time.Frame < until; game.Step())
            {
                // Counts only the change from not shuffling to shuffling, so a shuffle lasting
                // many frames, or running on into the next move, adds one.
                shuffles += board.Engine._mono.isShuffling && !wasShuffling ? 1 : 0;
                wasShuffling = board.Engine._mono.isShuffling;
            }
            // Only a changed tile count is progress; clicks that leave it alone let the hang timer
            // run on.
            if (tiles != board.Map.stageBlockList.Count)
                (tiles, lastProgress) = (board.Map.stageBlockList.Count, Time.Now);
        }

        // The order sets the precedence: a fault outranks a clear, and an offer outranks a result.
        // With none of these, the loop can only have ended by the hang timer.
        var outcome = game.Faults is [var fault, ..] ? fault.Message : board.IsCleared
            ? "clear" : board.Offers.FirstOrDefault() ?? (board.Result is null ? "hang" : "time");
        var left = string.Join(' ', board.Map.Tiles.Take(TilesListed).Select(tile => $"{tile.key}={BoardText.Describe(tile)}"));
        var trial = new StageTrial(outcome, pairs, shuffles, Time.Now - start, board.Result?.Stars ?? 0, $"seed {seed} left {left}");
        // The loop runs only while this list is empty, and the caller reuses the harness for its
        // next trial.
        game.Faults.Clear();
        return trial;
    }

    /// <summary>
    /// Without a clock the board gets 3600 s in place of the stage's own time. mission_condition is
    /// a key into the boss table only for boss missions, so it is looked up for those alone.
    /// </summary>
    static TextBoard Deal(GameHarness game, Client.ServerStatic.StageData data, bool withoutClock)
    {
        Statics.Instance.map_data[data.map_id].GenerateMapDisplayData(out var grid);
        var mission = (EMissionType)data.mission_type;
        return new(game, new BoardRules
        {
            Mission = mission,
            Value = data.mission_value,
            Seconds = withoutClock ? 3600 : data.play_time,
            Stars = [data.star_1_time_sec, data.star_2_time_sec, data.star_3_time_sec],
            Types = data.GetBlockTypeList(0, 0),
            Layers = (LayerType)data.stage_layer_type,
            Sequence = data.GetLayerSequenceList(out var repeat),
            Repeat = repeat,
            Boss = mission == EMissionType.BOSS ? Statics.Instance.boss_data[data.mission_condition] : null,
            FreeShuffles = data.GetFreeShuffleCnt(),
            Flip = data.IsFlipMode(),
            WithHud = true,
        }, grid);
    }
}
