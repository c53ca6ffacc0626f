/*
 * Seeds an account at the wanted stage, enters that stage from the lobby and plays a few pairs.
 */
using Mosaira.Harness;

namespace Mosaira.Dev.Shots;

/// <summary>Real stages in mid-play; the README's pictures come from here.</summary>
static class CampaignShots
{
    [Shot("CampaignStage", Settle = 0.15f)]
    static void Stage(GameHarness game) => Play(game, 24, pairs: 4);

    [Shot("CampaignBoss", Settle = 0.3f)]
    static void Boss(GameHarness game) => Play(game, 100, pairs: 2);

    static void Play(GameHarness game, int stage, int pairs)
    {
        game.Seed(new() { Stage = stage, Rewards = "3:3:3,3:4:2,3:5:3,3:6:1" }).ToLobby().EnterStage(stage).AwaitPlay().Run(12);
        for (var pair = 0; pair < pairs; pair++)
        {
            // Waiting before each pair leaves the last match still in motion for the picture.
            game.Run(0.8f);
            game.MatchPair();
        }
    }
}
