/*
 * Builds the check-in popup: seven day boxes, a ribbon with two alternative badges, four sparkles
 * and a speech balloon beside an actor. DayBox makes one box together with its animator and puff,
 * and Build collects these into arrays indexed by day, which SetInfo and the routines use later.
 * Slots are assigned by adding the day to the first enum member of a run, so this layout and the
 * order of those enums must change together.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Assets;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

public sealed partial class PopupAttend
{
    const string Pictures = "AssetBundle/Texture/";
    const int DaysInRow = 3;

    /// <summary>
    /// Short names paired with their pictures. IconOf returns these same names, so one renamed only
    /// here would no longer be found by ShowReward.
    /// </summary>
    static readonly (string Name, string Picture)[] Icons =
    [
        ("ruby1", "ItemShop/shop_item_2_1"), ("ruby2", "ItemShop/shop_item_2_2"), ("ruby3", "ItemShop/shop_item_2_3"),
        ("coin", "ItemShop/shop_item_3_2"), ("ht1", "ItemShop/shop_item_1_1"), ("ht2", "ItemShop/shop_item_1_2"),
        ("easy", "Item/1"), ("addtime", "Item/2"), ("hint", "Item/3"), ("shuffle", "Item/4"), ("hammer", "Item/5"), ("glove", "Item/6"),
    ];

    [Template("Prefabs/Popup_Attend")]
    static PopupAttend Build()
    {
        // DayBox fills these through its out parameters while the boxes are being created, and the
        // popup receives the finished arrays afterwards.
        var (animators, puffs) = (new Animator[Days], new Skeleton[Days]);
        var popup = Root<PopupAttend>(Dimmer(),
            Panel(580, 390,
                Group(Rays(230).Spinning().Slot(IMG.dayLight)).At(0, -12)
                    .With(Enumerable.Range(0, Days).Select(day => DayBox(day, out animators[day], out puffs[day]))),
                Ribbon(TXT.title, 400).With(
                    Icon(60, Pictures + "Item/12").At(-206, 10).Turned(12).Slot(IMG.title_welcome),
                    Icon(56, "UI/heart").At(-206, 10).Turned(12).Slot(IMG.title_comeBack)),
                Group([.. Enumerable.Range(0, 4).Select(i => Sparkles(130, 50, 3).At(140 * (i - 1.5f), 180).Slot(RT.eft_shine1 + i))]),
                CloseButton(BTN.exit)).At(104, -14).PopIn(),
            Balloon(200, 130, Paragraph(17, 176, 112).Slot(TXT.BalloonText)).At(-306, 70).Slot(RT.box_info),
            Actor("Cast/Blue", "HAPPY_1").At(-306, -200));
        (popup.m_AnimatorDays, popup.m_AnimationSmogForDays) = (animators, puffs);
        // Registers the sprites under prefixed names, the same form in which ShowReward asks for
        // them.
        popup.m_SpriteImporter = popup.Node.Add(new SpriteImport
        {
            // Array helpers, which the published build has compiled ahead for these tuples, unlike a query's iterators.
            m_Names = Array.ConvertAll(Icons, icon => IconPrefix + icon.Name),
            m_Sprites = Array.ConvertAll(Icons, icon => Resources.Sprite(Pictures + icon.Picture, AssetManager.IconPixelsPerUnit)),
        });
        return popup;
    }

    /// <summary>Six boxes in two rows, and the seventh as tall as both.</summary>
    static Node DayBox(int day, out Animator animator, out Skeleton puff)
    {
        var isLast = day == Days - 1;
        // The rows are centred at 80 and -80 with boxes 152 high, so they reach from 156 down to
        // -156, which is the 312 of the last box.
        var height = isLast ? 312 : 152;
        // Glow and icon slots alternate in IMG, hence the step of two: day index 3 gives
        // reward_item_bg1 + 6, which is reward_item_bg4. The reward texts follow one another
        // directly and need no doubling.
        var card = Picture(isLast ? "UI/card_lit" : "UI/card", 126, height).With(
            Plank(96, 28, Caption(15, 80).Saying("ATTENDANCE_DAY".Locale(day + 1))).At(0, height / 2 - 22),
            Glow(104).Slot(IMG.reward_item_bg1 + 2 * day),
            Group(Icon(64, Pictures + "Item/102").Slot(IMG.reward_item_day1 + 2 * day)).Scaled(isLast ? 1.35f : 0.95f).At(0, 2),
            Paragraph(15, 112, 36).At(0, isLast ? -76 : -50).Slot(TXT.reward_cnt_day1 + day),
            LobbyParts.Art("stamp", 84, 84).Turned(14).At(0, 2).Ref(out Node stamp),
            Pill(92, 22, Label(13, 80).Tint(Theme.Accent).Localized("ATTENDANCE_TOMORROW")).At(0, height / 2 - 1).Ref(out Node hint));
        // Every clip sets both the stamp and the hint, so switching clips leaves nothing visible
        // from the one before. In the stamping clip the stamp shrinks from triple size to full
        // size by 0.25 s; the sound and the squeeze of the card start at that same moment and must
        // move with it.
        animator = card.Add(new Animator().Add(
            new Clip(Idle, 0).Hide(stamp).Hide(hint),
            new Clip(Done, 0).Show(stamp).Hide(hint),
            new Clip(Tomorrow, 1.2f, loop: true).Hide(stamp).Show(hint).Scale(hint, (0, 1), (0.6f, 1.1f), (1.2f, 1)),
            new Clip(Stamping, 0.6f).Show(stamp).Hide(hint)
                .Scale(stamp, (0, 3), (0.25f, 1, Ease.InCubic)).Fade(stamp, (0, 0), (0.2f, 1))
                .Scale(card, (0.25f, 1), (0.33f, 0.92f), (0.6f, 1, Ease.OutBack))
                .Event(0.25f, card.Add<AttendanceSound>().PlayAttendStempSound)));
        // Four columns are centred around 1.5. Day index 4 lands in column 1 of the lower row, at
        // x = 133 * -0.5 = -66.5; the last day takes column 3 at mid height.
        var (column, y) = isLast ? (DaysInRow, 0) : (day % DaysInRow, day < DaysInRow ? 80 : -80);
        return Group(card, LobbyParts.Puff(1, out puff)).At(133 * (column - 1.5f), y);
    }
}
