/*
 * Deals small hand-written boards, starts one effect on each and leaves the last wait to the
 * Settle value of the Shot, which picks the moment of the picture. Deal turns a string of rows
 * into a TextBoard, Pick clicks two tiles on it, and Match has the engine match pairs by itself.
 * Other shots call the engine or the HUD directly, or set the timer. Cells are addressed by row
 * and column from 0, and Deal puts the first written tile at 2, 5, so the clicks depend on the
 * order of tiles in the strings.
 */
using Mosaira.Client.InGameView;
using Mosaira.Client.Puzzle;
using Mosaira.Harness;
using Mosaira.Runtime.Assets;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Dev.Shots;

/// <summary>The HUD, and each effect of the board caught in its middle.</summary>
static class BoardShots
{
    /// <summary>
    /// Shared by the shots, which vary it through with-expressions; those make a copy, so a change
    /// for one picture does not reach the next.
    /// </summary>
    static readonly BoardRules Usual = new() { WithHud = true, Seconds = 120, Types = [1, 2, 3, 4, 5, 6, 7, 8, 35, 36] };

    /// <summary>
    /// Looked up on each use and not kept, because each shot sets up a board of its own.
    /// </summary>
    static InGameUI Hud => InGameUI.Instance;

    [Shot("BoardFull", Settle = 0.2f)]
    static void Full(GameHarness game)
    {
        // Cutting the last character and adding a dot empties the last cell of the bottom layer.
        // That leaves 7 x 15 - 1 = 104 tiles, and with 4 x 11 = 44 and 2 x 5 = 10 above them the
        // total is 158, an even number that can be split into pairs.
        var board = new TextBoard(game.Bare(), Usual, Slab(7, 15, 0, 0)[..^1] + ".", Slab(4, 11, 1, 2, "0<^"), Slab(2, 5, 2, 5));
        Hud.ShowEasyModeEnable();
        // The timer counts up towards Seconds, so 40 means that 80 of the 120 are left.
        board.Engine.playTimer = 40;
        Match(game, board, 4);
    }

    [Shot("BoardReady", Settle = 1.4f)]
    static void Ready(GameHarness game) => Deal(game, "1 1").Engine.DropDownBlocks(Hud.ShowReadyGoEffect);

    [Shot("BoardMatch", Settle = 0.12f)]
    static void Plain(GameHarness game) => Pick(game, "1 2 2 1");

    /// <summary>A picked tile whose lower edge the tiles of the layer above still cover.</summary>
    [Shot("BoardPickUnder", Settle = 0.5f)]
    static void PickUnder(GameHarness game)
    {
        // The slashes put the first layer's tiles in row 2 and the second layer's in row 3, both
        // from column 5 on. The clicked 1 at 2, 5 therefore has the 3 of the upper layer one row
        // below it.
        var board = new TextBoard(game.Bare(), Usual, "/ / . . . . . 1 2 2 1", "/ / / . . . . . 3 4 4 3");
        board.Click(board[2, 5]);
    }

    [Shot("BoardSeason", Settle = 0.3f)]
    static void Season(GameHarness game) => Pick(game, "61 2 2 64");

    [Shot("BoardCard", Settle = 0.3f)]
    static void Card(GameHarness game) => Pick(game, "65 2 2 67");

    [Shot("BoardBalloon", Settle = 0.5f)]
    static void Balloon(GameHarness game) => Pick(game, "balloon 2 2 1 / 1");

    [Shot("BoardMagnet", Settle = 0.25f)]
    static void Magnet(GameHarness game) => Pick(game, "magnetic 2 2 1 / 1");

    /// <summary>
    /// The fourth tile is the rock, so the second click of Pick falls on it and not on the gravel
    /// beside it.
    /// </summary>
    [Shot("BoardHammer", Settle = 0.36f)]
    static void Hammer(GameHarness game) => Pick(game, "hammer 2 2 rock gravel");

    [Shot("BoardBomb", Settle = 0.65f)]
    static void Bomb(GameHarness game) => Pick(game, "bomb 1 2 1 / 2 1 . 1");

    /// <summary>
    /// The clicked keys stand at columns 5 and 8 of row 2, the locks at columns 5 and 7 of row 3.
    /// </summary>
    [Shot("BoardKeys", Settle = 0.5f)]
    static void Keys(GameHarness game) => Pick(game, "key_b 2 2 key_b / lock_b . lock_b");

    [Shot("BoardInk", Settle = 0.42f)]
    static void Ink(GameHarness game) => Pick(game, "ink_1 2 2 ink_1 / 3 4 4 3");

    /// <summary>
    /// The two ones are clicked, and the covers are their neighbours: wood and ice beside them in
    /// the row, and wood below the first.
    /// </summary>
    [Shot("BoardCovers", Settle = 0.35f)]
    static void Covers(GameHarness game) => Pick(game, "1 wood ice:2 1 / wood . 2");

    /// <summary>
    /// The clicked tiles carry 1 and 3 and so are no pair; the partner of each lies in the row
    /// below.
    /// </summary>
    [Shot("BoardFlip", Settle = 0.1f)]
    static void Flip(GameHarness game) => Pick(game, "qeustion:1 2 2 qeustion:3 / 1 3");

    [Shot("BoardUpsideDown")]
    static void UpsideDown(GameHarness game) => Deal(game, "0 0 0 0 / ice:0 ice:0 frost:0 frost:0 / ice:0 ice:0 frost:0 frost:0",
        Usual with { Flip = true, Mission = EMissionType.COLLECT_TIE_BLOCK, Value = 8 });

    [Shot("BoardSignals", Settle = 0.08f)]
    static void Signals(GameHarness game) => Pick(game, "1 2 2 1 / signal_r:3 signal_y:3 signal_g:4 4");

    [Shot("BoardCoins", Settle = 0.25f)]
    static void Coins(GameHarness game) => Pick(game, "coin 2 2 coin");

    [Shot("BoardPieces", Settle = 0.4f)]
    static void Pieces(GameHarness game) =>
        Pick(game, "mission_piece_block_2 2 2 mission_piece_block_2", Usual with { Mission = EMissionType.COLLECT_PIECE_PAE, Value = 4 });

    [Shot("BoardElectric", Settle = 0.2f)]
    static void Electric(GameHarness game) =>
        Pick(game, "electric_block 2 2 electric_block", Usual with { Mission = EMissionType.ELECTRIC_CHARGE, Value = 4 });

    [Shot("BoardMission", Settle = 0.25f)]
    static void Mission(GameHarness game) =>
        Pick(game, "misson_block 2 2 misson_block", Usual with { Mission = EMissionType.MISSION_BLOCK, Value = 4 });

    [Shot("BoardTimeAttack", Settle = 0.2f)]
    static void TimeAttack(GameHarness game) => Deal(game, "1 2 2 1", Usual with { Mission = EMissionType.TIME_ATTACK_10 });

    [Shot("BoardTobble", Settle = 0.5f)]
    static void Tobble(GameHarness game)
    {
        // The first figure covers columns 5 and 6 of rows 2 and 3. The second covers columns 8 and
        // 9 of rows 2 to 4, its last row being added where the board is made. Each has one
        // mission_find_tobble in its top left cell, and tobble_size_check fills the rest.
        const string Top = "/. . . . . mission_find_tobble tobble_size_check . mission_find_tobble tobble_size_check";
        const string Below = "/. . . . . tobble_size_check tobble_size_check . tobble_size_check tobble_size_check";
        var rules = Usual with { Mission = EMissionType.FIND_TOBBLE, Value = 2 };
        var board = new TextBoard(game.Bare(), rules, "/" + Top + Below + "/. . . . . . . . tobble_size_check tobble_size_check",
            "//. . . . . 1 . . 2/. . . . . . 1 . . 2");
        board.Engine.DropDownBlocks(() => { });
        // The tiles must have dropped into place before they are clicked.
        game.Run(2);
        // Takes away the two ones of the upper layer, at opposite corners of the first figure's
        // cells, which uncovers that figure while the twos still lie on the second.
        board.Click(board[2, 5, 1], board[3, 6, 1]);
    }

    [Shot("BoardHint", Settle = 0.5f)]
    static void Hint(GameHarness game)
    {
        Deal(game, "1 2 2 1").Engine.ShowHintBlocks(false);
        Hud.ShowIndicator(InGameUI.IndicatorTxt.INGAME_INDICATOR_GRAVEL_WRONG);
    }

    [Shot("BoardTornado", Settle = 0.4f)]
    static void Tornado(GameHarness game) => Deal(game, "1 2 2 1").Engine.DoShuffle(false, false);

    [Shot("BoardGlove", Settle = 0.3f)]
    static void Glove(GameHarness game) => Deal(game, "1 2 2 1").Engine.UseGoldFoot();

    [Shot("BoardToyHammer", Settle = 0.32f)]
    static void ToyHammer(GameHarness game)
    {
        var board = Deal(game, "1 9 2 2 9 1");
        board.ArmToyHammer();
        game.Run(0.5f);
        // Column 6 holds the first 9, one to the right of the 1 that opens the row. The hammer is
        // armed beforehand, so this click is its blow and not the pick of a tile.
        board.Click(board[2, 6]);
    }

    /// <summary>
    /// Six written tiles and the fourteen below them make ten pairs, so the board is not finished
    /// after six.
    /// </summary>
    [Shot("BoardFreeHammer", Settle = 0.3f)]
    static void FreeHammer(GameHarness game) => Match(game, Deal(game, "0 0 0 0 0 0"), 6);

    // The run of three has ended, and the counter keeps its grey nought.
    [Shot("BoardComboBroken", Settle = 1.5f)]
    static void ComboBroken(GameHarness game)
    {
        var board = Deal(game, "0 0 0 0 0 0");
        Match(game, board, 3);
        board.Engine._mono.StopComboTimer();
    }

    /// <summary>
    /// At 111 of 120 seconds nine are left, and a little over one more passes while the picture
    /// settles.
    /// </summary>
    [Shot("BoardHurry", Settle = 1.2f)]
    static void Hurry(GameHarness game) => Deal(game, "1 1").Engine.playTimer = 111;

    [Shot("BoardExtraTime", Settle = 0.5f)]
    static void ExtraTime(GameHarness game) => Deal(game, "1 1", Usual with { ExtraSeconds = 10 });

    /// <summary>
    /// Equal to Seconds in the usual rules, so the time has just run out.
    /// </summary>
    [Shot("BoardTimeUp", Settle = 1.4f)]
    static void TimeUp(GameHarness game) => Deal(game, "1 1").Engine.playTimer = 120;

    [Shot("BoardClear", Settle = 0.7f)]
    static void Clear(GameHarness game) => Deal(game, "1 1").Engine.SetStateSuccess();

    /// <summary>
    /// The same scene as Clear, caught 2.6 seconds later.
    /// </summary>
    [Shot("BoardLastBonus", Settle = 3.3f)]
    static void LastBonus(GameHarness game) => Clear(game);

    [Shot("BoardUndo")]
    static void Undo(GameHarness game) => Match(game, Deal(game, "0 0 0 0", Usual with { Mission = EMissionType.INFINITY_TIME }), 5);

    [Shot("BoardNoMatch", Settle = 0.8f)]
    static void NoMatch(GameHarness game)
    {
        Undo(game);
        Hud.ShowNoMatchAnimation(() => { });
    }

    [Shot("BoardBossHit", Settle = 0.8f)]
    static void BossHit(GameHarness game)
    {
        var board = FaceBoss(game, 0);
        Hud.SetMissionCnt(null, "1");
        board.Engine._mono.CreateBossAttackEffect(board.Engine.bossList![0], new(-300, 150, 0));
    }

    [Shot("BoardBossInk", Settle = 1.4f)]
    static void BossInk(GameHarness game) => UseSkill(FaceBoss(game, BOSS_SKILL_INDIA_INK));

    [Shot("BoardBossIce", Settle = 1.5f)]
    static void BossIce(GameHarness game) => UseSkill(FaceBoss(game, BOSS_SKILL_ICE));

    [Shot("BoardBossFalls", Settle = 2)]
    static void BossFalls(GameHarness game)
    {
        var engine = FaceBoss(game, 0).Engine;
        // Takes two of the boss's three hit points, so the attack below meets it with one left.
        engine.bossList![0].DecreaseHP(2);
        engine._mono.CreateBossAttackEffect(engine.bossList[0], new(-300, 150, 0));
    }

    [Shot("BoardStuck", Settle = 0.6f)]
    static void Stuck(GameHarness game) => Deal(game, "1 2 2 1").Engine.ShowPopupUseItemHammerForEffect(null);

    [Shot("BoardKeepsakes", Settle = 1.05f)]
    static void Keepsakes(GameHarness game) => DealEventTiles(game, InGameUI.IMG.collectPae).InitThrowCollectionEventPae(null);

    [Shot("BoardClovers", Settle = 0.5f)]
    static void Clovers(GameHarness game) => DealEventTiles(game, InGameUI.IMG.cloverCollect).InitCloverGuide(null);

    static Engine DealEventTiles(GameHarness game, InGameUI.IMG counter)
    {
        var board = Deal(game, "1 2 2 1");
        // With columns counted as in Deal, this marks columns 5 and 8: the two ones and two tiles
        // in each row of the slab, six in all. The mask is added and not or-ed, so a tile must be
        // visited only once.
        foreach (var tile in board.Map.Tiles.Where(tile => tile.posWidth % 3 == 2))
            tile.blockData += Block.EVENT_COLLECTION_MASK;
        Hud.Img(counter).Node.Active = true;
        Hud.Img(InGameUI.IMG.collectPae).Sprite =
            Resources.Sprite("AssetBundle/Texture/PaeCollectionEventNew/pae_collection_ingame_ui_new");
        return board.Engine;
    }

    static void UseSkill(TextBoard board) => board.Engine.UseBossSkill(board.Engine.bossList![0]);

    static TextBoard FaceBoss(GameHarness game, int skill)
    {
        var board = Deal(game, "boss_attack 0 0 boss_attack / 0 0 0 0", Usual with
        {
            Mission = EMissionType.BOSS,
            Boss = new()
            {
                resource_id = "Boss_001", cnt = 1, hp = 3, move_damage = 9, size_range = 1, skill = skill, skill_value = 9,
                skill_property = "4:4"
            },
        });
        // Gives the boss time to appear before the callers use bossList[0].
        game.Run(1.5f);
        return board;
    }

    /// <summary>
    /// Writes one layer: a slash for each row to skip, then equal rows with dots for the empty
    /// cells on the left. Slab(2, 5, 2, 5) skips two rows and fills columns 5 to 9 of rows 2 and 3.
    /// </summary>
    static string Slab(int rows, int columns, int top, int left, string cell = "0") =>
        new string('/', top) + string.Join('/', Enumerable.Repeat(string.Join(' ',
            [.. Enumerable.Repeat(".", left), .. Enumerable.Repeat(cell, columns)]), rows));

    /// <summary>Lays rows from cell 2, 5 on, above two rows of ordinary tiles.</summary>
    static TextBoard Deal(GameHarness game, string rows, BoardRules? rules = null)
    {
        // The empty string stands in for a missing second row, so "1 1" still takes up rows 2 and
        // 3. The slab thus starts at row 4 whatever is passed, and covers columns 4 to 10 of two
        // rows, fourteen tiles.
        var shown = rows.Split('/').Append("").Take(2).Select(row => "/. . . . . " + row);
        return new(game.Bare(), rules ?? Usual, "/" + string.Concat(shown) + Slab(2, 7, 1, 4));
    }

    /// <summary>Clicks the first tile of the first row, and a moment later the fourth.</summary>
    static void Pick(GameHarness game, string rows, BoardRules? rules = null)
    {
        var board = Deal(game, rows, rules);
        board.Click(board[2, 5]);
        game.Run(0.5f);
        // Column 8 is three past the first tile, so in "1 2 2 1" the clicks take the ones and
        // leave the twos between them.
        board.Click(board[2, 8]);
    }

    static void Match(GameHarness game, TextBoard board, int pairs)
    {
        for (var pair = 0; pair < pairs; pair++)
        {
            // The pause comes before each match and not after it, so the last one is still under
            // way when the method returns and Settle begins.
            game.Run(0.7f);
            board.Engine.AutoMatch(null);
        }
    }
}
