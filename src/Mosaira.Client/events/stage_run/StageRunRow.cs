/*
 * Lays out a run of stages with the gift at its end and puts the player's photo over the first
 * stage not yet cleared, or by the gift when none is left. SetStageItemInfo can be called again
 * for a new run: it destroys the old clones first, then places the new ones and the photo.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The stages of a run in a centred row, with the gift at its end and the player's photo over the next stage.</summary>
public sealed class StageRunRow : UIMono
{
    public enum IMG { user_profile, stage_reward_check, Max }
    public enum RT { stage_button, stage_reward, Max }

    const float PhotoBesideGift = 3;

    readonly List<Node> m_CreatedGameObjList = [];
    bool _hasPhoto;

    public void SetStageItemInfo(List<GameEvent.StageClearEventInfo> run)
    {
        ResetCreatedObj();
        var (template, gift) = (Rt(RT.stage_button), Rt(RT.stage_reward));
        // Half the distance from the first stage to the gift, so the row is centred on 0. With a
        // pitch of 76, a gift of 80 and 5 stages it is (80 + 304) / 2 = 192: stages run from -192
        // to 112, the gift is at 192.
        var reach = (gift.Width + template.Width * (run.Count - 1)) / 2;
        // It is -1 when all are cleared, and also for an empty run; the gift is then ticked.
        var current = run.FindIndex(entry => !entry.IsCleared);
        gift.SetPosition(bLocal: true, reach);
        Img(IMG.stage_reward_check).Node.Active = current < 0;
        foreach (var (i, entry) in run.Index())
        {
            var item = template.Clone(Node);
            item.Active = true;
            item.Get<StageClearEventStageItem>().SetInfo(entry, template.Width * i - reach, i == current, i == run.Count - 1);
            m_CreatedGameObjList.Add(item);
        }
        SetProfileInfo(current < 0 ? reach + PhotoBesideGift : template.Width * current - reach);
    }

    public static StageRunRow Build(float pitch, float size) => Cell<StageRunRow>(0, 0,
        Prototype(() => StageClearEventStageItem.Build(pitch, size)).Node.Slot(RT.stage_button),
        Group(Glow(size * 1.7f), Icon(size * 1.2f, "Events/gift").At(0, 2),
            Icon(size * 0.8f, "UI/tick").At(4, -6).Slot(IMG.stage_reward_check))
            .Sized(pitch + 4, size).Slot(RT.stage_reward),
        EventWidgets.Photo(IMG.user_profile, size * 0.8f).At(0, size * 0.98f).Having(new UrlPhoto()));

    void ResetCreatedObj()
    {
        m_CreatedGameObjList.ForEach(item => item.Destroy());
        m_CreatedGameObjList.Clear();
    }

    void SetProfileInfo(float positionX)
    {
        var photo = Img(IMG.user_profile).Node;
        photo.SetPosition(bLocal: true, positionX);
        // The stage clones were added after the photo and would otherwise cover it.
        photo.MoveToFront();
        // The picture is requested once per row; later redraws just move it.
        if (!_hasPhoto)
            photo.Get<UrlPhoto>().Show(Sns.User?.profileImageUrl);
        _hasPhoto = true;
    }
}
