using System.Text.Json;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Net;
using QlmAgeGate.Core;
using QlmAgeGate.View;
using ErrorCode = Mosaira.Backend.ErrorCode;

namespace Mosaira.Dev.Shots;

/// <summary>What a player sees before the lobby, and the age gate.</summary>
static class ShellShots
{
    [Shot("CompanyLogo", Settle = 0.8f)]
    static void CompanyLogo(GameHarness game) => game.Boot();

    [Shot("Title", Settle = 4)]
    static void Title(GameHarness game) => game.ToTitle();

    [Shot("TitleSpecial")]
    static void TitleSpecial(GameHarness game)
    {
        game.ToTitle();
        (Loader.singletone.m_TitleNormal[0].Active, Loader.singletone.m_TitleSpecial[0].Active) = (false, true);
    }

    /// <summary>The title as a returning player finds it after their saved progress was found damaged.</summary>
    [Shot("DamagedSave")]
    static void DamagedSave(GameHarness game)
    {
        game.ToTitle();
        Model.Instance.damaged_save_list.Add("/home/player/.local/share/Mosaira/server.db.damaged-1");
        game.Press(Loader.BTN.guest);
        game.RunUntil(PopupCommonNotice.IsShowing);
    }

    /// <summary>The title as a returning player finds it after their damaged progress came back from a copy.</summary>
    [Shot("MendedSave")]
    static void MendedSave(GameHarness game)
    {
        game.ToTitle();
        Model.Instance.mended_saves.Add(("/home/player/.local/share/Mosaira/server.db.damaged-1", Clock.UtcNow.AddMinutes(-42)));
        game.Press(Loader.BTN.guest);
        game.RunUntil(PopupCommonNotice.IsShowing);
    }

    [Shot("SaveInUse")]
    static void SaveInUse(GameHarness game)
    {
        game.Options = game.Options with { SaveHeldElsewhere = true };
        game.Launch().Boot().RunUntil(PopupCommonNotice.IsShowing);
    }

    /// <summary>The title on a data folder that cannot be written, such as one on a drive mounted read-only.</summary>
    [Shot("SaveFolderReadOnly")]
    static void SaveFolderReadOnly(GameHarness game)
    {
        game.Options = game.Options with { UnwritableDataFolder = "/media/player/stick/Mosaira" };
        game.Launch().Boot().RunUntil(PopupCommonNotice.IsShowing);
    }

    [Shot("Intro1", Settle = 3.6f)]
    static void Intro1(GameHarness game) => ShowIntro(game, "Peace");

    [Shot("Intro2", Settle = 2.55f)]
    static void Intro2(GameHarness game) => ShowIntro(game, "Theft");

    [Shot("Intro3", Settle = 4)]
    static void Intro3(GameHarness game) => ShowIntro(game, "Cages");

    [Shot("Intro4", Settle = 3.6f)]
    static void Intro4(GameHarness game) => ShowIntro(game, "Departure");

    [Shot("FirstLobby")]
    static void FirstLobby(GameHarness game) => game.ToLobby();

    /// <summary>A request that the server could not save for want of room on the disk.</summary>
    [Shot("DiskFull")]
    static void DiskFull(GameHarness game)
    {
        game.SignedIn();
        ServerRequestManager.Instance.CheckError = GameMain.CheckError;
        game.Network.Answer("userprofile", Refusal(ErrorCode.DiskFull));
        Server.Instance.userProfile(_ => { });
    }

    /// <summary>A request that found the save held by another copy of the game that stopped inside a request of its own.</summary>
    [Shot("SaveInUseDuringPlay")]
    static void SaveInUseDuringPlay(GameHarness game)
    {
        game.SignedIn();
        ServerRequestManager.Instance.CheckError = GameMain.CheckError;
        game.Network.Answer("userprofile", Refusal(ErrorCode.SaveInUse));
        Server.Instance.userProfile(_ => { });
    }

    [Shot("AssetBundleConfirm")]
    static void AssetBundleConfirm(GameHarness game)
    {
        game.Bare();
        Statics.Instance.systems[CSystemID.CDN_ASSET_BUNDLE_SIZE_AOS].value = "35000";
        PopupManager.Instance.ShowPopup(PopupManager.ID.AssetBundleConfirm);
    }

    [Shot("AgeGate")]
    static void AgeGate(GameHarness game) => ShowAgeGate(game, EAgeInputStyle.Age, EScreenStyle.Landscape);

    [Shot("AgeGateBirthDay")]
    static void AgeGateBirthDay(GameHarness game) => ShowAgeGate(game, EAgeInputStyle.BirthDay, EScreenStyle.Portrait);

    [Shot("AgeGateGuardian")]
    static void AgeGateGuardian(GameHarness game) => ShowAgeGate(game, EAgeInputStyle.Age, EScreenStyle.Landscape).ShowConfirmView();

    [Shot("AgeGatePage")]
    static void AgeGatePage(GameHarness game)
    {
        AgeGateGuardian(game);
        game.Press(game.Await<AgeGate_ConfirmView>().CFV_BTN_Ok);
    }

    [Shot("AgeGateTooClose")]
    static void AgeGateTooClose(GameHarness game) => ShowAgeGate(game, EAgeInputStyle.Age, EScreenStyle.Landscape).ShowFailAgeDiffView();

    /// <summary>The server's reply that refuses a request for that reason.</summary>
    static TransferResult Refusal(ErrorCode code) => TransferResult.Success(
        JsonSerializer.SerializeToUtf8Bytes(new { data = new { error = new { code = (int)code } } }), "application/json");

    static void ShowIntro(GameHarness game, string panel)
    {
        game.Bare();
        Templates.Instantiate(IntroCunScene.TemplatePath);
        game.RunUntil(() => Node.FindActive(panel)?.Get<CutScene>().m_Animator.Enabled == true);
    }

    static AgeGate_MainView ShowAgeGate(GameHarness game, EAgeInputStyle input, EScreenStyle screen)
    {
        game.Bare();
        Statics.Instance.age_gate[AgeGateManager.SKEY_INPUT_STYLE].value = $"{(int)input}";
        AgeGateManager.Instance.SetRegulation(ERegulation.KR);
        AgeGateManager.Instance.Init(screen);
        AgeGateManager.Instance.ShowPopup(null);
        return game.Await<AgeGate_MainView>();
    }
}
