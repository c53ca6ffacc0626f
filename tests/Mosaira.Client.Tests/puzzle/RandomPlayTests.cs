/*
 * Plays whole stages at random to find states that tests of single rules do not reach. Each seed
 * deals a three-layer stage for one mission, then Act picks items, taps or automatic matches with
 * only a few game steps between them. After each action the grid and the tiles must agree, except
 * while a shuffle is moving them. The loop ends on a clear, an offer or a board without tiles, and
 * the clock then has to bring what is left to an end. Random choices come from Rng, which is
 * seeded before the deal so that a failing seed can be played again.
 */
using Mosaira.Client.Puzzle;
using Mosaira.Harness;
using Mosaira.Runtime;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Tests.Puzzle;

/// <summary>A careless, hurried player on boards that mix every special kind.</summary>
public class RandomPlayTests : BoardTest
{
    /// <summary>
    /// Turns a stage that never ends into a failure that lists the tiles still on the board.
    /// </summary>
    const int MostActions = 3000;

    /// <summary>Each entry goes onto a board whole or not at all.</summary>
    static readonly string[] Specials =
    [
        "balloon", "magnetic", "bomb", "hammer rock gravel", "key_a key_a lock_a lock_a", "key_b key_b", "key_c key_c lock_c",
        "ink_1 ink_1",
        "wall", "wood wood wood", "ice:0 ice:0", "frost:0 frost:0", "qeustion:0 qeustion:0", "signal_r:0 signal_y:0 signal_g:0 0",
        "coin coin", "cash cash", "heart heart", "item_active_1 item_active_1", "item_active_2 item_active_2",
        "item_active_3 item_active_3",
    ];

    /// <summary>
    /// The tiles go into each of the three layers, so the counts add up over the stage: two
    /// misson_block tiles per layer make the 6 asked for, and one figure per layer makes 3.
    /// </summary>
    static readonly (EMissionType Mission, int? Value, string Tiles)[] Missions =
    [
        (EMissionType.DESTROY_ALL, null, ""),
        (EMissionType.INFINITY_TIME, null, ""),
        (EMissionType.TIME_ATTACK_10, 600, ""),
        (EMissionType.COLLECT_TIE_BLOCK, 8, ""),
        (EMissionType.MISSION_BLOCK, 6, "misson_block misson_block"),
        (EMissionType.ELECTRIC_CHARGE, 6, "electric_block electric_block"),
        (EMissionType.COLLECT_PIECE_PAE, 2, "mission_piece_block_1 mission_piece_block_1 mission_piece_block_2"),
        (EMissionType.BOSS, 0, "boss_attack boss_attack boss_attack boss_attack"),
        (EMissionType.FIND_TOBBLE, 3, "mission_find_tobble"),
    ];

    /// <summary>
    /// The mission follows from seed modulo 9 and the HUD from seed modulo 2, so 18 seeds cover
    /// each pairing once and 54 cover it three times.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 54)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void PlayEndsInAClearOrAnOfferWithGridAndTilesAgreed(int seed)
    {
        Rng.Seed(seed);
        DealRandomStage(seed);
        for (var action = 0; !Board.IsCleared && Board.Offers is [] && HasTilesLeft(); action++)
        {
            Assert.True(action < MostActions, $"Stuck with {string.Join(' ', Board.Map.Tiles.Select(BoardText.Describe))}");
            Act();
            // Between 0 and 7 steps pass, so an action often lands while the effects of the one
            // before are still running.
            Game.Step(Rng.Range(0, 8));
            if (!Engine._mono.isShuffling)
                Assert.Empty(Board.Disagreements());
        }
        Settle();
        // Play has to stop for want of moves or tiles, not because time ran out. The clock is put
        // to its last second only after this check.
        Assert.DoesNotContain("time", Board.Offers);

        // An empty board with the mission unmet is left to the clock.
        Engine.playTimer = Engine.playLimitTime - 1;
        Game.RunUntil(() => Board.IsCleared || Board.Offers is [_]);
    }

    /// <summary>
    /// The upper bound is exclusive, so Count itself is never drawn. The list must not be empty.
    /// </summary>
    static T Any<T>(IReadOnlyList<T> choices) => choices[Rng.Range(0, choices.Count)];

    /// <summary>
    /// Takes three random groups and the mission's tiles, then fills up with an even number of "0"
    /// cells. For 5 by 8 cells and 7 tiles, 33 places remain and 32 are filled, so one stays empty.
    /// The groups hold at most 15 tiles together, which fits the smallest layer of 24. One shift is
    /// drawn for the whole layer, so its tiles keep their places relative to each other.
    /// </summary>
    static string RandomLayer(int rows, int columns, string missionTiles)
    {
        var groups = Specials.OrderBy(_ => Rng.Value).Take(3).Append(missionTiles);
        var cells = groups.SelectMany(group => group.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        cells.AddRange(Enumerable.Repeat("0", (rows * columns - cells.Count) / 2 * 2));
        var shift = Any(["", "<", "^", "<^"]);
        return string.Join('/',
            cells.OrderBy(_ => Rng.Value).Select(cell => cell + shift).Chunk(columns).Select(row => string.Join(' ', row)));
    }

    // The next layer step waits for a running effect.
    bool HasTilesLeft()
    {
        // An empty board may only be waiting for its next layer, so the effects are run out before
        // the tiles are looked for again.
        if (!Board.Map.Tiles.Any())
            Settle();
        return Board.Map.Tiles.Any();
    }

    void DealRandomStage(int seed)
    {
        var (mission, value, tiles) = Missions[seed % Missions.Length];
        // Stages with figures are always dealt whole. In the others [2, 1] shares out the three
        // layers over two steps.
        var isStepped = mission != EMissionType.FIND_TOBBLE && Rng.Value < 0.5f;
        var rules = new BoardRules
        {
            Mission = mission,
            Value = value,
            Types = [1, 2, 3, 4, 35, 61, 62, 65, 66],
            Layers = Any([LayerType.SEQUENCE, LayerType.SEQUENCE_STABILIZE]),
            Sequence = isStepped ? [2, 1] : null,
            Helpers = Rng.Value < 0.3f ? new() { ["3"] = 2, ["4"] = 2, ["5"] = 2 } : null,
            Flip = Rng.Value < 0.2f,
            WithHud = seed % 2 == 1,
            Boss = new()
            {
                resource_id = "Boss_001", cnt = Rng.Range(1, 3), hp = 3, move_damage = 3, size_range = 7, size_range_after = 1,
                skill = Any([BOSS_SKILL_SECRET, BOSS_SKILL_ICE, BOSS_SKILL_INDIA_INK, 0]), skill_value = 1, skill_property = "3:3",
            },
        };
        // The layers get smaller towards the top, so parts of the lower ones lie open from the
        // start.
        Deal(rules, RandomLayer(5, 8, tiles), RandomLayer(4, 7, tiles), RandomLayer(4, 6, tiles));
    }

    // Items are used whenever the stage controller would allow it, effects or no effects.
    void Act()
    {
        var canUseItem = Engine.IsPlaying && !Engine.isToyHammerMode;
        // A case whose condition fails falls through to the tap below 50, so an item that is not
        // allowed becomes a click on a tile. Half of all draws go to AutoMatch, which keeps the
        // stage moving towards its end.
        switch (Rng.Range(0, 100))
        {
            case 0 when canUseItem:
                Engine.DoShuffle(isFree: false, noMatchByShuffle: false);
                break;
            case 1 when canUseItem && Engine.CanUseGoldFoot():
                Engine.UseGoldFoot();
                break;
            case 2 or 3 when canUseItem:
                Board.ArmToyHammer();
                break;
            case 4 or 5 when canUseItem:
                Engine.ShowHintBlocks(false);
                break;
            case 6 or 7 when canUseItem && Engine.isInfiniteMission:
                Engine.UndoBlockMatches();
                break;
            case 8 when Engine.isToyHammerMode:
                Engine.RevertBlockSpeedForkMode();
                // An armed hammer can hold back an offer, so the board is checked again once it
                // has been put away.
                Engine.CheckClear(false);
                break;
            case < 50:
                // Covered and hemmed tiles are drawn as well, so refusals and mistakes are part of
                // the play. HasTilesLeft has made sure that there is a tile to pick.
                Board.Click(Any([.. Board.Map.Tiles]));
                break;
            default:
                Engine.AutoMatch(null);
                break;
        }
    }
}
