/*
 * Shows one episode's cage, its captive and the balloon in which the captive pleads. SetState puts
 * up a settled look and PlayAnimation plays a hit; both go through InitState, which clears the
 * balloon and the running clip and can swap the captive when the episode changes. SaveSpine and
 * RevertSpine carry the idle clip across a stage through a preference kept per episode.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Lobby;

/// <summary>An episode's cage and its captive. Every first clear hits it, and the last one breaks it open.</summary>
public sealed partial class WorldMapCage : UIMono
{
    public enum IMG { BoosR, AnimalR, Max }

    public enum BTN { Input, Max }

    public enum TXT { Description, Max }

    public enum RT { HelpBalloon_Tail, HelpBalloon_R, Max }

    /// <summary>
    /// One past the last stage, so 26: step 25 still plays the breaking hit, and 26 means that the
    /// cage is already open.
    /// </summary>
    public const int FreedStep = WorldMapController.STAGE_CNT_INIT + 1;

    const int StepsPerLevel = 3;

    public Skeleton m_CageSpine = null!;
    public Animator m_AnimatorTail = null!;
    public Node m_CitizenPivot = null!;

    int _step;
    /// <summary>
    /// Null until a captive is made, and again once an unreached episode is set.
    /// </summary>
    Skeleton? _sk;

    public int episode { get; private set; }

    /// <summary>The cage's idle clip; empty when there is none.</summary>
    public string spineState { get; private set; } = "";

    int CitizenNumber => ServerStatic.Episode.GetCitizenEpisodeNum(episode);
    bool IsReached => Model.Instance.stage_info.GetEpisode() >= episode;
    string SavedStatePref => $"CAGE_STATE_{episode}";

    public void SetState(int episode, int step)
    {
        InitState(episode, step);
        if (!IsReached)
            return;
        if (step >= FreedStep)
        {
            spineState = "";
            PlayRandomIdle();
            return;
        }
        // Three steps share one idle: 1 to 3 give hit_1_idle, 4 to 6 give hit_2_idle, and 25 gives
        // (25 - 1) / 3 + 1 = 9. A step of 0 also gives 1, since the division rounds towards zero.
        spineState = $"hit_{(step - 1) / StepsPerLevel + 1}_idle";
        m_CageSpine.Play(spineState, loop: true);
        _sk?.Play("sad", loop: true);
    }

    /// <param name="step">The cleared stage's place in its episode.</param>
    public void PlayAnimation(int episode, int step)
    {
        if (step >= FreedStep)
        {
            SetState(episode, step);
            return;
        }
        InitState(episode, step);
        _sk?.Play("sad", loop: true);
        // Each step has its own hit clip, and step 25 frees the captive once its clip ends.
        // spineState is left as it was.
        m_CageSpine.Play($"hit_{step}", onComplete: step == FreedStep - 1 ? Celebrate : null);
    }

    /// <summary>Remembers the cage's look from before a stage, for <see cref="RevertSpine"/>.</summary>
    public void SaveSpine() => Prefs.SetString(SavedStatePref, spineState);

    public void RevertSpine()
    {
        // The saved look serves once, as its key is deleted on reading. An empty one means there
        // was no idle clip, so the cage is hidden.
        var saved = Prefs.GetString(SavedStatePref);
        Prefs.DeleteKey(SavedStatePref);
        m_CageSpine.Enabled = saved != "";
        if (m_CageSpine.Enabled)
            m_CageSpine.Play(saved, loop: true);
    }

    public void ShowBalloon()
    {
        PlayEither(ESoundID.resident_baby_f_hurt_1, ESoundID.resident_baby_f_hurt_2);
        var plea = "RESIDENCE_LOCKED_BUBBLE_CONTENT".Locale().Replace("[residence_name]", $"RESIDENCE_NAME_EP{CitizenNumber}".Locale());
        Txt(TXT.Description).Value = AppExtensionMethod.ConvertPostPosition(plea);
        Img(IMG.AnimalR).Sprite = AssetManager.GetSprite(AssetManager.TYPE.ANIMAL_CITYZEN, $"lock_citizen_{CitizenNumber}");
        Img(IMG.BoosR).Sprite =
            AssetManager.GetSprite(AssetManager.TYPE.BOSS_CAGE, $"lock_boss_{ServerStatic.StageData.GetBossResourceId(episode)}");
        Img(IMG.BoosR).SetNativeSize();

        // It opens towards the middle of the screen. Its body is mirrored twice, and so stays readable.
        var facing = new Vector3(Node.ScreenRect.Center.X < Screen.Center.X ? 1 : -1, 1, 1);
        var balloon = Rt(RT.HelpBalloon_Tail);
        (balloon.Active, balloon.LocalScale, Rt(RT.HelpBalloon_R).LocalScale) = (true, Vector3.Zero, facing);
        // A tween left from an earlier showing would fight the new one over the scale.
        balloon.StopTweens();
        balloon.ScaleTo(facing, 0.2f);
        RestartRoutine(Co_Balloon());
    }

    public void hideBalloon()
    {
        // Hiding the node is not enough: the routine's four-second wait would run on and close a
        // balloon opened in the meantime.
        StopRoutines(nameof(Co_Balloon));
        Rt(RT.HelpBalloon_Tail).Active = false;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (_sk is null)
            return;
        if (_step == FreedStep)
            PlayEither(ESoundID.resident_baby_f_default_1, ESoundID.resident_baby_f_default_2);
        else
            ShowBalloon();
    }

    static void PlayEither(ESoundID one, ESoundID other) => SoundManager.PlaySoundOneshot(Rng.Range(0, 2) == 0 ? one : other);

    void InitState(int ep, int step)
    {
        hideBalloon();
        m_CageSpine.Stop();
        // Compared before episode is overwritten, so that the same episode keeps its captive.
        // IsReached and CitizenNumber read the property, and so must come after the assignment.
        var isAnother = ep != episode;
        (episode, _step, m_CageSpine.Enabled) = (ep, step, step < FreedStep);
        if (!IsReached)
            SetCitizen(null);
        else if (ep != 0 && isAnother
            && AssetManager.GetSpine(AssetManager.TYPE.ANIMAL_CITYZEN, $"citizen_{CitizenNumber:000}") is { } rig)
            SetCitizen(Skeleton.Create(rig, m_CitizenPivot));
    }

    void SetCitizen(Skeleton? citizen)
    {
        _sk?.Node.Destroy();
        _sk = citizen;
    }

    void Celebrate()
    {
        // Freed now: a tap on it has the captive speak, not plead to be set free as though still caged.
        _step = FreedStep;
        _sk?.Play("happy", onComplete: PlayRandomIdle);
    }

    /// <summary>
    /// Picks an idle at random and calls itself when that clip ends, so no timer is needed. The
    /// chain stops when there is no captive or its rig lists no idle clips.
    /// </summary>
    void PlayRandomIdle()
    {
        if (_sk?.GetAnimationNameList("idle") is { Count: > 0 } idles)
            _sk.Play(idles[Rng.Range(0, idles.Count)], onComplete: PlayRandomIdle);
    }

    IEnumerator Co_Balloon()
    {
        m_AnimatorTail.SetInt("Show", 1);
        yield return CoroutineStarter.WaitFor4000ms;
        m_AnimatorTail.SetInt("Show", 0);
        Rt(RT.HelpBalloon_Tail).Active = false;
    }
}
