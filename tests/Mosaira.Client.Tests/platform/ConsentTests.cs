/*
 * Checks two consent popups from the lobby: the push receipt, with its date and wording, and the
 * guardian's consent, with its callback. Both tests open the popup directly, then use the back key
 * or a button and compare the callback count with the popup left on top.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Platform;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Platform;

public sealed class ConsentTests : GameJourney
{
    public ConsentTests() => Game.ToLobby();

    [Fact]
    public void ThePushReceiptIsDatedByTheDayNineHoursAheadOfUtcAndTheBackKeyAcknowledgesIt()
    {
        var read = 0;
        // Nine hours ahead, 14:59 is 23:59 on the same day and 15:30 is 00:30 on the next. The
        // rows must stay in time order, because each one skips the clock forward from the last.
        foreach (var (utc, isAgree, date, content) in new[]
        {
            (new DateTime(2027, 3, 1, 14, 59, 0), true, "2027/03/01", "PUSH_AGREE"),
            (new DateTime(2027, 3, 1, 15, 30, 0), true, "2027/03/02", "PUSH_AGREE"),
            (new DateTime(2027, 3, 1, 15, 31, 0), false, "2027/03/02", "PUSH_DISAGREE"),
        })
        {
            Game.Skip(utc - TimeManager.GetUtcNow());
            var popup = PopupManager.Instance.ShowPopup<PopupPushNotiConfirm>(ID.PushNotiConfirm);
            popup.SetInfo(isAgree);
            // The handler closes the popup itself, so the final ID.None depends on the back key
            // having run it.
            popup.OnOK = () =>
            {
                read++;
                PopupManager.Instance.ClosePopup(ID.PushNotiConfirm);
            };
            Game.Run(1);
            var shown = (popup.Txt(PopupPushNotiConfirm.TXT.date).Value, popup.Txt(PopupPushNotiConfirm.TXT.content).Value);
            Assert.Equal((date, content.Locale()), shown);
        }

        Game.Escape();
        // The receipt was shown three times under one ID, yet a single back press counts one
        // reading and leaves no popup.
        Assert.Equal((1, ID.None), (read, TopPopup));
    }

    [Fact]
    public void TheGuardiansWordCallsBackOnlyWhenGivenAndTheBackKeyReturnsToTheSettings()
    {
        var given = 0;
        MetaGameController.instance.ShowPopupParentConsent(() => given++);
        Game.Run(1);
        Game.Escape();
        Game.Run(1);
        // Going back counts as no consent: the callback stays unused and the settings come up,
        // though the test began in the lobby.
        Assert.Equal((0, ID.SettingGlobal), (given, TopPopup));

        MetaGameController.instance.ShowPopupParentConsent(() => given++);
        Game.Press(PopupParentConsent.BTN.Confirm);
        Game.Run(1);
        Assert.Equal((1, ID.SettingGlobal, false), (given, TopPopup, PopupManager.Instance.ContainInStack(ID.ParentConsent)));
    }
}
