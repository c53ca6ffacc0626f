/*
 * Drives the lobby's collecting features through a simulated game: animal stands, daily check-in,
 * album tiles, treasures and the picture badge. A test seeds an account, takes the game as far as
 * it needs, such as SignedIn, ToLobby or OnMap, and then presses buttons or calls a popup
 * directly. Results are read from the popup's controls and, where something is paid, from the
 * harness's account, so a reward that is shown but not paid is noticed. StartBiscuit and
 * DropOnLeftStand prepare the animal tests, where long waits are skipped and not played.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Lobby;

public sealed class CollectionTests : IDisposable
{
    /// <summary>
    /// Key in the account's Items of the item that a collected animal product adds to.
    /// </summary>
    const int Hint = 3;

    readonly GameHarness _game = new();

    /// <summary>
    /// xUnit creates the class anew for each test and disposes of it afterwards, so no test sees
    /// the game of another.
    /// </summary>
    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnAnimalsProductIsCollectedInTimeAndSpoilsOtherwise()
    {
        var popup = StartBiscuit();
        var hints = _game.Account.Items.GetValueOrDefault(Hint);
        _game.Skip(TimeSpan.FromMinutes(30));
        _game.Run(2);
        _game.Press(PopupAnimalFriend.BTN.animalLeft);
        _game.Press(PopupManufactureComplete.BTN.confirm);
        Assert.Equal(hints + 1, _game.Account.Items[Hint]);

        // After the collection the stand is working again. Left alone for three days its product
        // spoils, and pressing the stand then clears it without paying.
        _game.Skip(TimeSpan.FromDays(3));
        _game.RunUntil(() => popup.slotInfos![0].state == PopupAnimalFriend.AnimalSlotInfo.State.Destroyed);
        _game.Press(PopupAnimalFriend.BTN.animalLeft);
        _game.Press(PopupManufactureFail.BTN.exit);
        _game.RunUntil(() => popup.slotInfos![0].state == PopupAnimalFriend.AnimalSlotInfo.State.Empty);
        Assert.Equal(hints + 1, _game.Account.Items[Hint]);
    }

    [Fact]
    public void ADropOnABusyStandIsPlacedAfterYesAndForgottenAfterTheBackKey()
    {
        var popup = StartBiscuit();
        // The new making time is set while the animal is already at work. The question shows the
        // rest of it, 25:30 less the second or so that has passed.
        Statics.Instance.animal_friends[2002].make_cool_time = 25 * 60 + 30;
        DropOnLeftStand(popup, row: 0);
        Assert.StartsWith("25:29", _game.Await<PopupManufactureCancel>().Txt(PopupManufactureCancel.TXT.remainTime).Value);
        // The back key closes the question, and the dropped animal must be forgotten with it. The
        // later yes belongs to a press on the stand itself, so it leaves the stand empty, with
        // animal 0.
        _game.Escape();
        _game.Press(PopupAnimalFriend.BTN.animalLeft);
        _game.Press(PopupManufactureCancel.BTN.yes);
        _game.Run(2);
        Assert.Equal(0, popup.slotInfos![0].animalId);

        // The stand is empty now, so the first drop is placed without a question. The second finds
        // it busy, and the yes puts animal 2001 in place of 2002.
        DropOnLeftStand(popup, row: 1);
        DropOnLeftStand(popup, row: 0);
        _game.Press(PopupManufactureCancel.BTN.yes);
        _game.RunUntil(() => popup.slotInfos![0].animalId == 2001);
    }

    [Fact]
    public void ADropOnAFinishedStandCollectsAsAPressOnItDoes()
    {
        var popup = StartBiscuit();
        var hints = _game.Account.Items.GetValueOrDefault(Hint);
        _game.Skip(TimeSpan.FromMinutes(30));
        _game.RunUntil(() => popup.slotInfos![0].state == PopupAnimalFriend.AnimalSlotInfo.State.Complete);
        // Clears the sounds of the way here, so the button sound found below belongs to the drop.
        _game.Audio.Effects.Clear();
        DropOnLeftStand(popup, row: 0);
        Assert.Contains(_game.Audio.Effects, effect => effect.Name == nameof(ESoundID.common_bt));
        _game.Press(PopupManufactureComplete.BTN.confirm);
        Assert.Equal(hints + 1, _game.Account.Items[Hint]);
    }

    [Fact]
    public void AnAnimalsNameStepsAsideOnlyForARibbonThatItWears()
    {
        _game.Seed(new() { Stage = 12, Rich = true }).ToLobby();
        _game.Press(MetaGameUI.BTN.hud_bt_animal);
        var popup = _game.Popup<PopupAnimalFriend>(ID.AnimalFriend);
        _game.Run(1);
        var (plain, ribboned) = (popup.animalInfos[0], popup.animalInfos[1]);
        Assert.Equal((0, 2), (plain.displayNew, ribboned.displayNew));
        var cell = (AnimalFriendCell)popup.sc.Views[0];

        Assert.Equal(7, NameX(ribboned));
        Assert.Equal(7, NameX(plain));
        DropOnLeftStand(popup, row: 1);
        // Both names stood at 7 before, although displayNew differs between the two animals.
        // Placing the second animal on the stand is what moves its name to 0.
        Assert.Equal(0, NameX(ribboned));

        // Repaints one cell for the given animal, so the position read reflects that animal's
        // state at the time of the call.
        float NameX(PopupAnimalFriend.AnimalFriendsInfo animal)
        {
            cell.SetInfo(animal);
            return cell.Txt(AnimalFriendCell.TXT.animal_name).Node.AnchoredPosition.X;
        }
    }

    [Fact]
    public void EachDayIsStampedOnceAndPaysIntoTheInbox()
    {
        _game.Seed(new() { Stage = 4, CheckInDue = true });
        for (var day = 1; day <= 3; day++)
        {
            _game.Launch().ToTitle();
            int? stamped = null;
            // Takes the count in the first frame in which the popup exists, and ??= keeps that
            // value. Later frames would include today's stamp, so on day 3 the expected number is
            // 2.
            World.Current.FrameStarting += () =>
                stamped ??= Node.FindAll<PopupAttend>().FirstOrDefault()?.m_AnimatorDays.Count(IsStamped);
            _game.FinishStart();
            Assert.Equal(day - 1, stamped);
            Assert.Equal($"{day}", Model.Instance.attend.times);

            var messages = _game.Account.Messages;
            Assert.True(messages >= day);
            // A second launch on the same day must leave the number of messages as it is, and then
            // a day is skipped for the next round.
            _game.Launch().ToLobby();
            Assert.Equal(messages, _game.Account.Messages);
            _game.Skip(TimeSpan.FromDays(1));
        }
    }

    [Fact]
    public void TheCheckInPopupAnswersOnlyItsExitButton()
    {
        _game.ToLobby();
        Model.Instance.attend.times = "3";
        MetaGameController.instance.ShowPopupAttendance();
        var popup = _game.Popup<PopupAttend>(ID.Attend);
        var exits = 0;
        popup.OnExit += () => exits++;
        // An event that is not the exit button's must not raise OnExit. The back key below does,
        // once.
        popup.OnButtonEvent(3);
        Assert.Equal(0, exits);
        _game.Escape();
        Assert.Equal(1, exits);
    }

    [Fact]
    public void ACheckInDayBeyondTheSevenBoxesOpensNoPopup()
    {
        _game.ToLobby();
        var type = Model.Instance.user_data.attend_type.IntValue();
        // Gives day eight a reward of the player's own attend_type, so a missing reward cannot be
        // the reason why no popup opens.
        Statics.Instance.attend_reward_s2[9999] = new() { id = 9999, attend_type = type, attend_count = 8, item_ids = "2:0:100" };
        Model.Instance.attend.times = "8";
        MetaGameController.instance.ShowPopupAttendance();
        _game.Run(2);
        Assert.Null(PopupManager.Instance.GetPopup(ID.Attend));
    }

    [Theory]
    [InlineData(39, "39")]
    [InlineData(40, "40,0")]
    [InlineData(65, "40,25")]
    [InlineData(999, "40,120,300")]
    public void TilesFillTheAlbumsLevelsInTurn(int tiles, string counts)
    {
        _game.SignedIn();
        CollectionCounter.AddBlockToCollection(1, tiles);
        // Adds tiles of a kind that changes no level, as the expected counts come from kind 1
        // alone.
        CollectionCounter.AddBlockToCollection(900, 5);
        // One entry for each level touched. Building the JSON also uses up the changes, so the
        // second call below finds none.
        Assert.Equal(counts.Split(',').Length, CollectionCounter.GetSyncJson()!.Count);
        // A level must be full before the next one fills: 65 tiles give 40 and 25. Exactly 40
        // already open the second level with 0. Of 999 tiles the three levels keep 40 + 120 + 300
        // = 460, and the rest is dropped.
        Assert.Equal(counts, Model.Instance.collection_set.Values.Select(level => level.count).Join(","));
        Assert.Equal(0, CollectionCounter.GetSyncJson()!.Count);
    }

    [Fact]
    public void TheProfilePaysAnAlbumLevelAndATreasureSet()
    {
        _game.Seed(new() { Stage = 40, Rewards = "6:1001:1,6:1002:1,6:1003:1,6:1004:1" }).ToLobby();
        CollectionCounter.AddBlockToCollection(1, 45);
        // The counts are sent to the server before the profile is opened, as the rewards are then
        // claimed there and checked on the account.
        _game.Request(done => Server.Instance.collection_sync(done, CollectionCounter.GetSyncJson(), "changed"));
        var coins = _game.Account.Coins;

        _game.Press(MetaGameUI.BTN.new_hud_bt_my);
        _game.Run(1);
        _game.Press(TreasureCell.BTN.get_reward);
        _game.Press(PopupGetReward.BTN.confirm);
        _game.Press(PopupUserProfile.BTN.collection_off);
        _game.Press(CollectionCell.BTN.col_get_reward);
        _game.Press(PopupCollectionReward.BTN.confirm);
        // The first level took 40 of the 45 tiles, so 5 stand in the second, which needs 120.
        Assert.True(GameHarness.Shows("5/120"));
        Assert.Equal((1, coins + 100), (_game.Account.Items[2001], _game.Account.Coins));

        _game.Press(PopupUserProfile.BTN.exit);
        Assert.True(MetaGameUI.Instance.Btn(MetaGameUI.BTN.hud_bt_my).Node.Active);
    }

    [Fact]
    public void TheProfilesShadesFollowTheListThatScrolls()
    {
        _game.Seed(new() { Stage = 40 }).OnMap();
        MetaGameController.instance.OnClickUserProfile_UI();
        _game.Run(1);
        var popup = _game.Await<PopupUserProfile>();
        _game.Press(PopupUserProfile.BTN.collection_off);
        // Just short of the end has to count as the end: the right shade goes off and the left one
        // stays.
        popup.sc_collection.NormalizedX = 0.9995f;
        _game.Run(0.2f);
        Assert.Equal((true, false), Shades());
        _game.Press(PopupUserProfile.BTN.treasure_off);
        // The other list is now in front and stands near its start, so the shades must turn round
        // even though the first list has not moved.
        popup.sc_treasure.NormalizedX = 0.0005f;
        _game.Run(0.2f);
        Assert.Equal((false, true), Shades());

        (bool Left, bool Right) Shades() =>
            (popup.Img(PopupUserProfile.IMG.shop_scroll_cover_left).Enabled, popup.Img(PopupUserProfile.IMG.shop_scroll_cover_right).Enabled);
    }

    [Theory]
    [MemberData(nameof(GameLanguages.All), MemberType = typeof(GameLanguages))]
    public void TheStagesUnderATreasureSetStandApart(string language)
    {
        const float LeastGap = 8;
        // Needs a game of its own, since the language is an option given when the harness is
        // built.
        using var game = new GameHarness(new() { Language = language }).Seed(new() { Stage = 60 }).OnMap();
        MetaGameController.instance.OnClickUserProfile_UI();
        game.Run(1);
        var row = game.Await<PopupUserProfile>().sc_treasure.Views[1];
        // Relies on the labels of the four stages following one another in the enum from stage1
        // on.
        var labels = Enumerable.Range(0, 4).Select(i => row.Txt(TreasureCell.TXT.stage1 + i)).ToList();
        Assert.EndsWith("48", labels[^1].Value);
        foreach (var (left, right) in labels.Zip(labels.Skip(1)))
        {
            // The edges are in screen units. Multiplying by the node's width over its screen width
            // brings the gap into the label's own units, so the limit holds at any screen scale.
            var gap = (Inked(right).Min - Inked(left).Max) * left.Node.Width / left.Node.ScreenRect.Width;
            Assert.True(gap >= LeastGap, $"{left.Value} and {right.Value} stand {gap} apart");
        }

        // Measures the laid-out text and not its node, which may be wider. The text is taken to be
        // centred: half its width, scaled to the screen, lies on either side of the node's middle.
        static (float Min, float Max) Inked(Text label)
        {
            var (middle, half) = (label.Node.ScreenRect.Center.X, label.Layout.Size.X / 2 * label.Node.ScreenRect.Width / label.Node.Width);
            return (middle - half, middle + half);
        }
    }

    [Fact]
    public void ARecycledRowDropsTheMarksOfTheSetThatItShowedBefore()
    {
        _game.Seed(new() { Stage = 40, Rewards = "6:1001:1,6:1002:1,6:1003:1,6:1004:1" }).OnMap();
        MetaGameController.instance.OnClickUserProfile_UI();
        _game.Run(1);
        var list = _game.Await<PopupUserProfile>().sc_treasure;
        var row = list.Views[1];
        Assert.True(row.Img(TreasureCell.IMG.lock_icon).Enabled);

        // Makes the row that has just shown a lock draw another entry, as happens when a list
        // reuses its rows. The lock must be switched off and not just left alone.
        row.Refresh(list, 0, 1);

        Assert.False(row.Img(TreasureCell.IMG.lock_icon).Enabled);
    }

    [Fact]
    public void AFoundTreasureRefusesUnknownPiecesAndWaitsForItsReveal()
    {
        _game.Seed(new() { Stage = 40, Rewards = "6:1001:1,6:1002:1,6:1003:1,6:1004:1" }).SignedIn();
        var popup = PopupManager.Instance.ShowPopup<PopupGetTreasure>(ID.GetTreasure);
        var claimed = 0;
        popup.OnGetReward = set => claimed = set;
        Assert.False(popup.SetInfo(999, 1, 20));
        // A known piece is refused as well when the second argument is 0.
        Assert.False(popup.SetInfo(1004, 0, 20));
        Assert.True(popup.SetInfo(1004, 1, 20));

        _game.Press(PopupGetTreasure.BTN.get_reward);
        // The press came before the reveal was over and must not claim anything. The same press
        // after bAnimationEnd hands out set 1.
        Assert.Equal(0, claimed);
        _game.RunUntil(() => popup.bAnimationEnd);
        _game.Press(PopupGetTreasure.BTN.get_reward);
        Assert.Equal((1, true), (claimed, popup.Img(PopupGetTreasure.IMG.complete).Enabled));
    }

    [Fact]
    public void TheTreasureInfoLeadsOnlyToAStagePassedWithoutItsPiece()
    {
        const int Frontier = 40;
        _game.Seed(new() { Stage = Frontier, Rewards = "6:1001:1" }).SignedIn();
        var found = Statics.Instance.item[1001].GetConditionInt();
        var missed = Statics.Instance.item[1002].GetConditionInt();
        // Picks a piece whose stage is not passed yet, whatever the tables hold. A stage equal to
        // the frontier counts as not passed.
        var ahead = Statics.Instance.treasure_list.Values.Select(piece => Statics.Instance.item[piece.item_id].GetConditionInt())
            .First(stage => stage >= Frontier);
        Assert.True(found < Frontier && missed < Frontier);

        // A passed stage whose piece is missing is the one case that gets the connecting button
        // and its own number as target. The others get OK and -1.
        Assert.Equal(("BT_TREASURE_CONNECT", missed, false, Figures.StageLabel(missed)), Show(missed, false));
        Assert.Equal(("BT_OK", -1, true, Figures.StageLabel(found)), Show(found, true));
        Assert.Equal(("BT_OK", -1, false, Figures.StageLabel(ahead)), Show(ahead, false));
        // The name stays hidden for a stage not yet passed, even when the piece is said to be
        // owned.
        Assert.Equal(("BT_OK", -1, false, Figures.StageLabel(ahead)), Show(ahead, true));
        Assert.Equal(("BT_OK", -1, false, ""), Show(0, false));

        (string Confirm, int Target, bool Named, string Stage) Show(int stage, bool bGet)
        {
            var popup = PopupManager.Instance.ShowPopup<PopupTreasureInfo>(ID.TreasureInfo);
            popup.SetInfo(stage, bGet);
            int? target = null;
            popup.OnConfirm = chosen => target = chosen;
            _game.Press(PopupTreasureInfo.BTN.confirm);
            var confirm = popup.Txt(PopupTreasureInfo.TXT.confirm).Value;
            var (named, stageName) = (popup.Txt(PopupTreasureInfo.TXT.treasureName).Enabled, popup.Txt(PopupTreasureInfo.TXT.stage).Value);
            PopupManager.Instance.ClosePopup(ID.TreasureInfo);
            _game.Run(1);
            return (confirm == "BT_OK".Locale() ? "BT_OK" : confirm == "BT_TREASURE_CONNECT".Locale() ? "BT_TREASURE_CONNECT" : confirm,
                target ?? int.MinValue, named, stageName);
        }
    }

    [Fact]
    public void TheProfileCountsEachGradeOfStarOverEveryStageThatCanBePlayed()
    {
        _game.Seed(new() { Stage = 6 }).OnMap();
        Model.Instance.stage_set.Clear();
        foreach (var (stage, stars) in new[] { (1, "3"), (2, "4"), (3, "5"), (4, "0"), (5, "9") })
            Model.Instance.stage_set[$"{stage}"] = new() { star_cnt = stars };
        var stages = ServerStatic.Episode.GetStageMax();

        // Three pairs of count and maximum. Records of 3, 4 and 5 give three stars each, so 9 in
        // all. Two of them reach 4, and one reaches 5. The records 0 and 9 add nothing.
        Assert.Equal([9, 3 * stages, 2, stages, 1, stages], MetaGameController.instance.GetTotalStarCnt());
    }

    [Theory]
    [InlineData(149, false, false)]
    [InlineData(150, true, false)]
    [InlineData(151, true, true)]
    public void ABadgeShowsOnlyAPictureWiderThanItsNarrowest(int width, bool isSet, bool isShown)
    {
        _game.Bare();
        var badge = PopupBadge.Show();
        badge.SetInfo(null, "null");
        badge.OnUrlLoadComplete(null, Picture(width));

        var notice = badge.Btn(PopupBadge.BTN.Notice).Node.Get<Image>();
        Assert.Equal(isSet, notice.Sprite?.Name == "loaded");
        // The picture is taken from 150 wide but shown from 151. Below that none is set, so
        // whether the image is enabled is not compared.
        if (isSet)
            Assert.Equal(isShown, notice.Enabled);
        Assert.False(badge.Btn(PopupBadge.BTN.center).Node.Active);
    }

    [Fact]
    public void ABadgeDropsAPictureOfAnEarlierAddressAndGoesWithAnyOfItsButtons()
    {
        _game.Bare();
        var badge = PopupBadge.Show();
        badge.SetInfo("first", "BT_OK");
        badge.SetInfo("second", "BT_OK");
        // The picture for the first address arrives after the badge has moved on to the second, so
        // it must be dropped.
        badge.OnUrlLoadComplete("first", Picture(300));
        Assert.Null(badge.Btn(PopupBadge.BTN.Notice).Node.Get<Image>().Sprite);
        Assert.True(badge.Btn(PopupBadge.BTN.center).Node.Active);
        Assert.Same(badge, PopupBadge.Show());
        // A texture of its own and not one from Picture, because the badge is expected to destroy
        // it on closing.
        var picture = Runtime.Graphics.Texture.Create(300, 80);
        badge.OnUrlLoadComplete("second", picture);

        var (confirmed, closed) = (0, 0);
        (badge.OnConfirm, badge.OnClose) = (() => confirmed++, () => closed++);
        badge.OnButtonEvent((int)PopupBadge.BTN.Max);
        // The button alone does not destroy the badge. That happens in DispatchCloseEvent, which
        // here reports OnClose and not OnConfirm, even for the value Max.
        Assert.False(badge.IsDestroyed);
        Assert.True(badge.DispatchCloseEvent());
        Assert.Equal((0, 1, true, true), (confirmed, closed, badge.IsDestroyed, picture.IsDestroyed));
        Assert.NotSame(badge, PopupBadge.Show());
    }

    /// <summary>
    /// Shares the surface of the white texture, since its callers care about the width and not
    /// about the image.
    /// </summary>
    static Runtime.Graphics.Texture Picture(int width) =>
        new("picture", width, 80, Runtime.Graphics.Texture.White.Surface, new(0, 0, 1, 1));

    [Fact]
    public void EveryTreasureLiesInAStage()
    {
        _game.SignedIn();
        // A condition of 0 names no stage, and the treasure info would then show an empty stage
        // label.
        Assert.All(Statics.Instance.treasure_list.Values,
            piece => Assert.NotEqual(0, Statics.Instance.item[piece.item_id].GetConditionInt()));
    }

    /// <summary>
    /// A box may hold the stamp image while its node is inactive, so the node has to be active for
    /// the day to count.
    /// </summary>
    static bool IsStamped(Component box) =>
        box.Node.AllBelow<Runtime.UI.Image>().Any(image => image is { Sprite.Name: "stamp", Node.Active: true });

    /// <summary>
    /// Leaves the popup open with animal 2002, the second row of the list, a moment into its work
    /// on the left stand. The tests that use it rely on that stand being busy.
    /// </summary>
    PopupAnimalFriend StartBiscuit()
    {
        _game.Seed(new() { Stage = 12, Rich = true }).ToLobby();
        _game.Press(MetaGameUI.BTN.hud_bt_animal);
        var popup = _game.Popup<PopupAnimalFriend>(ID.AnimalFriend);
        _game.Run(1);
        DropOnLeftStand(popup, row: 1);
        Assert.Equal(2002, popup.slotInfos![0].animalId);
        return popup;
    }

    /// <summary>
    /// The row indexes the list's current views, so 0 is animal 2001 and 1 is 2002 while the list
    /// is not scrolled. The second that follows gives the stand or a question time to react.
    /// </summary>
    void DropOnLeftStand(PopupAnimalFriend popup, int row)
    {
        _game.Drag(popup.sc.Views[row].Node.ScreenRect.Center, popup.GetBtnAniamlLeft().Node.ScreenRect.Center);
        _game.Run(1);
    }
}
