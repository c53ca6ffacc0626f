using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>The gate at the end of an episode, with a sign that names the next one.</summary>
public sealed class WorldMapUnlock : UIMono
{
    public enum BTN { ComminSoon, NewEpisode, Max }

    public enum TXT { NewEpisodeUpdate, NextEpName, CommingSoon, Max }

    public enum RT { Sign, Max }

    public enum Status { EpisodeUnlock, EpisodeClear, EpisodeLocked, EpisodeLockedNear, NotYet }

    public Skeleton m_Spine = null!;
    public WorldMapController m_Controller = null!;
    public Node m_Comming = null!;

    /// <summary>The episode whose end the gate marks.</summary>
    public int Episode
    {
        get;
        set
        {
            field = value;
            var next = value + 1 <= ServerStatic.Episode.GetMax() ? Statics.Instance.episode.GetValueOrDefault(value + 1) : null;
            Rt(RT.Sign).Active = next is not null;
            if (next is not null)
                Txt(TXT.NextEpName).Value = next.name.Locale();
        }
    }

    /// <summary>Placed by the left side of the episode's last cell. A pillar of cloud hides the seam between the two sceneries.</summary>
    public static WorldMapUnlock Build(WorldMapController map)
    {
        var gate = Cell<WorldMapUnlock>(0, 0,
            Picture("WorldMap/cloud_pillar").At(WorldMapScrollViewController.CHIP_WIDTH, 240),
            Actor("WorldMap/Gate").At(10, 150).Ref(out Skeleton doors),
            Plank(176, 40, Caption(17, 152).Slot(TXT.NextEpName)).At(10, 322).Slot(RT.Sign),
            Plank(176, 40, Caption(17, 152).Tint(Theme.Gold).Slot(TXT.CommingSoon)).At(10, 322).Hidden().Ref(out Node coming),
            HitArea(BTN.ComminSoon, 170, 210).At(10, 240),
            TextButton(BTN.NewEpisode, TXT.NewEpisodeUpdate, Tone.Gold, 150, 44).At(10, 130).Hidden());
        gate.Node.Anchor(0, 0);
        (gate.m_Spine, gate.m_Controller, gate.m_Comming) = (doors, map, coming);
        return gate;
    }

    public void SetStatus(Status status)
    {
        Txt(TXT.NewEpisodeUpdate).Value = "BT_LATEST_VER_UPDATE_2".Locale();
        Txt(TXT.CommingSoon).Value = "WORLDMAP_COMING_SOON".Locale();
        if (Config.CompareVersion(Statics.Instance.systems.Get(CSystemID.AOS_NEW_MAP_VERSION, "1.0.0")) < 0)
            (Btn(BTN.ComminSoon).Node.Active, Btn(BTN.NewEpisode).Node.Active) = (false, true);
        m_Comming.Active = status == Status.EpisodeLockedNear && Episode == m_Controller.MaxEpisode;
        // The only lettering in the still of the map under a popup, which draws it at a size of its own.
        World.Current.PrepareAhead(Node, WorldMapController.StillScale);

        if (status == Status.EpisodeUnlock)
            m_Spine.Play("opening", onComplete: () => m_Spine.Play("unlocked", loop: true));
        else
            m_Spine.Play(status switch { Status.EpisodeClear => "unlocked", Status.EpisodeLocked => "stopped", _ => "locked" }, loop: true);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        m_Controller.OnEpisodeUnlockClicked?.Invoke(Episode);
    }
}
