/*
 * Opens the settings popup on a bare game, hands it chosen values through Filled, and compares the
 * shown text and button state with what those values should give. xUnit builds a new instance for
 * each case, so each has its own harness and Dispose tears it down.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Platform;
using Mosaira.Harness;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Platform;

public sealed class SettingsPopupTests : IDisposable
{
    readonly GameHarness _game = new GameHarness().Bare();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Fifteen characters stay whole, while 16 or more are cut into fours. With 17 the last group
    /// takes five, so no lone character is left over. The bracketed id has 16 characters because
    /// its own space and brackets count too, which is why a cut falls inside the brackets.
    /// </summary>
    [Theory]
    [InlineData("123456789012345", "123456789012345")]
    [InlineData("1234567890123456", "1234 5678 9012 3456")]
    [InlineData("12345678901234567", "1234 5678 9012 34567")]
    [InlineData("123456789 (4711)", "1234 5678 9 (4 711)")]
    public void ALongPlayerIdReadsInGroupsOfFour(string identity, string shown)
    {
        var popup = Filled(identity, Config.CLIENT_VERSION);
        Assert.Equal($"{"SETTING_ST_USER_NO".Locale()} : <color=#FFFF00>{shown}</color>", popup.Txt(PopupSettingGlobal.TXT.userNo).Value);
    }

    [Fact]
    public void TheUpdateButtonShowsOnlyForANewerStoreVersion()
    {
        var current = Config.CLIENT_VERSION;
        var popup = Filled("1", current);
        Assert.Equal($"{"SETTING_LATEST_VER_CHECK".Locale()} : <color=#FFFF00>{"SETTING_LATEST_VER_DESC".Locale()}</color>",
            popup.Txt(PopupSettingGlobal.TXT.latestVersion).Value);
        Assert.False(popup.Btn(PopupSettingGlobal.BTN.update).Node.Active);

        // Raising the second number by ten gives a newer version whatever the client's is: 1.2.3
        // would give 1.12.0, which a plain text comparison would rank lower.
        var parts = current.Split('.').Select(int.Parse).ToArray();
        var newer = $"{parts[0]}.{parts[1] + 10}.0";
        popup = Filled("1", newer);
        Assert.Equal($"{"SETTING_LATEST_VER_CHECK".Locale()} : <color=#FFFF00>{newer}</color>", popup.Txt(PopupSettingGlobal.TXT.latestVersion).Value);
        Assert.True(popup.Btn(PopupSettingGlobal.BTN.update).Node.Active);
    }

    PopupSettingGlobal Filled(string identity, string storeVersion)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupSettingGlobal>(ID.SettingGlobal);
        popup.SetInfo(identity, Config.CLIENT_VERSION, storeVersion, true, true, true, true, "en", false, false, false);
        _game.Step();
        return popup;
    }
}
