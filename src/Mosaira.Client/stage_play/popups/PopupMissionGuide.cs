/*
 * Runs the mission card from its entrance to its disappearance. SetInfo chooses text, icons and
 * trigger through LookOf, lets Arrange adapt the layout, starts the card's animator and begins a
 * timed wait. When that wait or a shorter one started by a tap ends, HideAfter triggers "hide",
 * and the end of that clip raises OnEndPopup through OnAnimationEnd. The mission type is kept in a
 * field, because the animation callbacks that arrive later carry no arguments.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.StagePlay;

/// <summary>The card that announces a stage's mission, and then takes itself away.</summary>
public sealed partial class PopupMissionGuide : UIPopup
{
    public enum IMG
    {
        title_boss, title_mission, mission_icon_pae, all, all_light, mission_icon_piece_pae, mission_icon_boss1, mission_icon_tobble,
        mission_icon_mission_pae, mission_light, mission_icon_broach, broach, broach_light, mission_electric_battery, mission_electric,
        boss, Max,
    }

    public enum TXT { infiniteTime, tip, mission_cnt, mission_cnt2, mission_intro, Max }
    public enum RT { Container, siren, popup_base, infinite_base, piece_base, Max }

    const float ShownSeconds = 2, SecondsAfterTap = 0.8f, SirenDelay = 0.2f;

    /// <summary>
    /// The icons that SetInfo switches on or off. An icon that LookOf returns but that is missing
    /// here would never be switched.
    /// </summary>
    static readonly IMG[] Icons =
    [
        IMG.mission_icon_boss1, IMG.mission_icon_broach, IMG.mission_icon_pae, IMG.mission_icon_mission_pae,
        IMG.mission_electric_battery, IMG.mission_electric, IMG.mission_icon_tobble, IMG.mission_icon_piece_pae,
    ];

    public Event_ButtonClick? OnEndPopup;

    Animator m_Ani = null!, batteryAnimator = null!;
    Node m_bosssmog = null!;
    Text _title = null!;
    EMissionType _missionType;

    /// <summary>
    /// Lives on the node of the boss picture, where LurkingBoss attached it.
    /// </summary>
    Animator BossAnimator => Img(IMG.boss).Node.Get<Animator>();

    public void SetInfo(EMissionType missionType, int remaindMissionValue, int stage)
    {
        _missionType = missionType;
        var look = LookOf(missionType);
        foreach (var icon in Icons)
            Img(icon).Node.Active = look.Icons.Contains(icon);
        Txt(TXT.mission_intro).Value = look.Intro;
        Txt(TXT.infiniteTime).Value = "INGAME_INFINITE_MISSION_TIME_DESC".Locale();
        Txt(TXT.mission_cnt).Value = Txt(TXT.mission_cnt2).Value = $"x{remaindMissionValue}";
        // Has to come after _missionType is set, since the whole layout is derived from that
        // field.
        Arrange();

        // UnitZ is (0, 0, 1), so the card starts with no width or height and cannot flash at full
        // size before its entrance scales it up.
        Rt(RT.Container).LocalScale = Vector3.UnitZ;
        m_Ani.Enabled = true;
        m_Ani.Play("showPopup");
        m_Ani.SetTrigger(look.Trigger);
        // Ends waits left over from an earlier showing or tap, which could otherwise hide the new
        // card too soon. It must stay ahead of the StartRoutine calls below, or it would stop
        // those as well.
        StopAllRoutines();
        if (missionType == EMissionType.BOSS)
        {
            Img(IMG.mission_icon_boss1).Sprite = MissionArt.BossIcon;
            StartRoutine(Co_BossWarningSound());
        }
        StartRoutine(EndPopup());
    }

    /// <summary>
    /// Called by the entrance clip at 0.2 seconds, so the boss slides in while the card is still
    /// growing.
    /// </summary>
    public void CallBoss()
    {
        if (_missionType != EMissionType.BOSS)
            return;
        m_bosssmog.Active = true;
        var boss = Img(IMG.boss);
        boss.ShowNative(AssetManager.GetSprite(AssetManager.TYPE.TALK_BUST, $"boss_{MissionArt.BossNumber}_body"));
        boss.Enabled = true;
        BossAnimator.SetBool("bShowBoss", true);
    }

    /// <summary>
    /// Called at 0.35 seconds, when the card has reached full size.
    /// </summary>
    public void CallBattery()
    {
        if (_missionType != EMissionType.ELECTRIC_CHARGE)
            return;
        batteryAnimator.Play("ElectricMission");
        SoundManager.PlaySoundOneshot(ESoundID.effect_mission_electric);
    }

    /// <summary>
    /// Starts a second wait beside the running one, and the earlier of the two hides the card. A
    /// tap after 0.5 seconds hides it at 1.3; a tap after 1.5 seconds would end at 2.3, so the
    /// first wait wins at 2.
    /// </summary>
    public void OnClickEndPopup() => StartRoutine(Co_OnClickEndPopup());

    public void OnAnimationEnd() => OnEndPopup?.Invoke();

    static (string Intro, string Trigger, IMG[] Icons) LookOf(EMissionType mission)
    {
        switch (mission)
        {
            case EMissionType.DESTROY_ALL: return ("INGAME_MISSION_REMOVE_ALL".Locale(), "normal", [IMG.mission_icon_pae]);
            case EMissionType.MISSION_BLOCK:
                return ("INGAME_MISSION_REMOVE_MISSION_TILES".Locale(), "mission", [IMG.mission_icon_mission_pae]);
            case EMissionType.BOSS: return ("INGAME_MISSION_BOSS".Locale(), "boss", [IMG.mission_icon_boss1]);
            case EMissionType.COLLECT_PIECE_PAE:
                return ("INGAME_MISSION_COLLECT_PIECE_PAE".Locale(), "normal", [IMG.mission_icon_piece_pae]);
            case EMissionType.COLLECT_TIE_BLOCK: return ("INGAME_MISSION_COLLECT_BROOCH".Locale(), "broach", [IMG.mission_icon_broach]);
            case EMissionType.FIND_TOBBLE: return ("INGAME_MISSION_FIND_TOBBLE".Locale(), "normal", [IMG.mission_icon_tobble]);
            case EMissionType.ELECTRIC_CHARGE:
                return ("INGAME_MISSION_REMOVE_ELECTRIC_TILES".Locale(), "mission", [IMG.mission_electric_battery, IMG.mission_electric]);
            // A text of the locale tables like every other goal, so that a player reads it in their own language.
            case EMissionType.TIME_ATTACK_10: return ("INGAME_MISSION_TIME_ATTACK".Locale(), "normal", [IMG.mission_icon_pae]);
            case EMissionType.INFINITY_TIME: return ("INGAME_INFINITE_MISSION_REMOVE_ALL".Locale(), "normal", [IMG.mission_icon_pae]);
            // An unknown mission still gets the "normal" trigger, so its card opens and closes
            // like the others, but without an icon.
            default:
                QlmDebug.Log("mission guide error");
                return ("ERROR", "normal", []);
        }
    }

    void Arrange()
    {
        var isBoss = _missionType == EMissionType.BOSS;
        var hasPieces = Rt(RT.piece_base).Active = _missionType == EMissionType.COLLECT_PIECE_PAE;
        var isUntimed = Rt(RT.infinite_base).Active = _missionType == EMissionType.INFINITY_TIME;
        var isTall = hasPieces || isUntimed;
        // The two missions with a hint strip need a taller panel, 340 instead of 300, to make room
        // for it.
        Rt(RT.popup_base).Size = new(336, isTall ? 340 : 300);
        Rt(RT.popup_base).AnchoredPosition = new(0, isTall ? 0 : -17.5f);
        Txt(TXT.mission_intro).Node.AnchoredPosition = new(0, hasPieces ? 60 : 70);
        Txt(TXT.mission_cnt).Node.AnchoredPosition = new(isBoss ? 24 : 10, -128.5f);
        // Exactly one of the two counters is visible; the electric mission uses mission_cnt2.
        Txt(TXT.mission_cnt).Node.Active = _missionType != EMissionType.ELECTRIC_CHARGE;
        Txt(TXT.mission_cnt2).Node.Active = _missionType == EMissionType.ELECTRIC_CHARGE;

        // Switches off the picture but not its node, which also holds the animator for the boss.
        // CallBoss turns the picture on again.
        Img(IMG.boss).Enabled = false;
        Rt(RT.siren).Active = Img(IMG.title_boss).Enabled = isBoss;
        Img(IMG.title_mission).Enabled = !isBoss;
        _title.Value = (isBoss ? "INGAME_MISSION_BOSS_TITLE" : "INGAME_MISSION_TITLE").Locale();
    }

    IEnumerator Co_BossWarningSound()
    {
        yield return Wait.Seconds(SirenDelay);
        SoundManager.PlaySoundOneshotLoop(new(ESoundID.stage_siren, loopCnt: 4, delayTime: 0.45f));
    }

    IEnumerator EndPopup() => HideAfter(ShownSeconds);

    IEnumerator Co_OnClickEndPopup() => HideAfter(SecondsAfterTap);

    /// <summary>
    /// Shared by the timed end and the tap. It clears bShowBoss for all missions, though the boss
    /// picture is enabled just for a boss.
    /// </summary>
    IEnumerator HideAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        m_Ani.SetTrigger("hide");
        BossAnimator.SetBool("bShowBoss", false);
    }
}
