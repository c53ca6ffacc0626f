/*
 * Shows the world map in its regions, at a cage, at a gate and with friends and news on it. The
 * shots seed a player at a chosen stage and wait for the map, mostly through MapAt, since the
 * stage decides which part of the map is in view. Some then press or scroll something and run the
 * game a little longer to let it move.
 */
using Mosaira.Client.Lobby;
using Mosaira.Harness;

namespace Mosaira.Dev.Shots;

static class LobbyShots
{
    [Shot("WorldMap")]
    static void Meadow(GameHarness game) => MapAt(game, 4);

    [Shot("WorldMapCove")]
    static void Cove(GameHarness game) => MapAt(game, 36);

    [Shot("WorldMapWoods")]
    static void Woods(GameHarness game) => MapAt(game, 66);

    [Shot("WorldMapFrostpeak")]
    static void Frostpeak(GameHarness game) => MapAt(game, 96);

    [Shot("WorldMapCitadel")]
    static void Citadel(GameHarness game) => MapAt(game, 110);

    [Shot("WorldMapCage")]
    static void Cage(GameHarness game)
    {
        MapAt(game, 20);
        game.Press(WorldMapCage.BTN.Input);
        game.Run(0.5f);
    }

    /// <summary>
    /// Player at stage 25, the very stage the view is centred on; OpenGate takes 27, two stages
    /// past it, for the same view.
    /// </summary>
    [Shot("WorldMapLockedGate")]
    static void LockedGate(GameHarness game) => GateAfter(game, 25);

    [Shot("WorldMapOpenGate")]
    static void OpenGate(GameHarness game) => GateAfter(game, 27);

    [Shot("WorldMapFriendsAndNews")]
    static void FriendsAndNews(GameHarness game)
    {
        game.Seed(new() { Stage = 9, Rich = true, Rewards = "3:101:1" }).OnMap();
        // Chip 7 lies behind the player's stage 9, so it is on the part of the map already in
        // view.
        var photos = WorldMapController.Instance.m_WorldMapScrollCon.FindChip(7)!.m_Profile;
        photos.SetImage([new(null, "1", false), new(null, "2", false), new(null, "3", false)]);
        game.Press(photos.Btn(WorldMapProfile.BTN.Photo));
        MetaGameUI.Instance.SetNewMailCnt(12);
        MetaGameUI.Instance.SetNewAnimalFriend();
        game.Run(0.5f);
    }

    static void GateAfter(GameHarness game, int stage)
    {
        MapAt(game, stage);
        // Brings the view back to stage 25 whatever the player's stage, then the wheel turns at
        // the middle of a 1280 by 720 screen. Without this the two gate shots would not be framed
        // alike.
        WorldMapController.Instance.SetStagePosition(25, false, false);
        game.Wheel(new(640, 360), -3);
        game.Run(1);
    }

    static void MapAt(GameHarness game, int stage) => game.Seed(new() { Stage = stage, Hearts = 3 }).OnMap().Run(1);
}
