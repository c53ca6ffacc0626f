using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

public sealed partial class CreditBox
{
    internal const float Width = 660;

    const float Height = 530;
    const int Columns = 5;
    const float ColumnPitch = 129;
    const float RowPitch = 130;
    const string Residents = "AssetBundle/Spine/AnimalCitizen/citizen_00";
    const string Bosses = "AssetBundle/Spine/BossSpine/Boss_00";
    const string Animals = "AssetBundle/Spine/AnimalFriends/Animal_";

    static readonly Person[] People =
    [
        new("Blue", "Cast/Blue", "IDLE", "마지막 한 조각까지\n함께 가요!"),
        new("Bexo", "Cast/Bexo", "IDLE", "간식 먹고\n한 판만 더!"),
        new("Tobble", "Cast/Tobble", "IDLE", "잎사귀 밑은\n비밀이에요."),
        new("Mochi", Animals + 2001, "IDLE", "돌려 돌려\n행운의 룰렛!"),
        new("Biscuit", Animals + 2002, "IDLE", "잃어버린 타일은\n제가 찾을게요."),
        new("Pip", Residents + 1, "idle_1", "버그보다\n제가 더 빨라요!"),
        new("Marlo", Residents + 2, "idle_1", "천천히 해도\n괜찮아요."),
        new("Hazel", Residents + 3, "idle_1", "단풍색은\n제가 골랐어요."),
        new("Nuri", Residents + 4, "idle_1", "얼음 소리,\n마음에 드나요?"),
        new("Lumi", Residents + 5, "idle_1", "별빛을 조금\n뿌려 두었어요."),
        new("Grumbletusk", Bosses + 1, "IDLE", "흥! 다음엔\n안 봐준다."),
        new("Captain Pinch", Bosses + 2, "IDLE", "반짝이는 건\n전부 내 거야!"),
        new("Hexwing", Bosses + 3, "IDLE", "어려운 판은\n내 작품이지."),
        new("Old Shiver", Bosses + 4, "IDLE", "뭐든 꽁꽁 얼려\n보관한다네."),
        new("Queen Umbra", Bosses + 5, "IDLE", "주인공은\n사실 나란다."),
    ];

    // The bubbles come last, so that no neighbour covers one.
    internal static CreditBox Build() => Cell<CreditBox>(Width, Height,
    [
        .. People.Select(Portrait),
        Label(15, 400).Tint(Theme.SoftInk).Localized("CREDITS_THANKS").At(0, -158),
        Label(24, 400).Tint(Theme.Accent).Literal().At(0, -186).Slot(TXT.userName),
        Pill(480, 36, Glyph("gift", 26).At(-216, 0), Label(15, 410).Localized("CREDITS_COUPON").At(14, 0).Hidden().Slot(TXT.coupon))
            .At(0, -232).Slot(RT.coupon),
        .. Enumerable.Range(0, People.Length).Select(Bubble),
    ]);

    static Node Portrait(Person person, int index) => Placed(index, Card(122, 124,
        Actor(person.Rig, person.Clip, 0.38f).At(0, -19),
        Label(11, 110, 16).Tint(Theme.SoftInk).Localized($"CREDITS_ROLE_{index + 1}").At(0, -29).Slot(TXT.role_1 + 2 * index),
        Label(15, 110, 20).Saying(person.Name).At(0, -45).Slot(TXT.name_1 + 2 * index)).Pressable(BTN.credits_1 + index));

    static Node Bubble(int index) => Placed(index, Group(
        Balloon(130, 48).Scaled(1, -1).At(0, -46),
        Label(13, 116, 38).At(0, -46).Slot(TXT.talk_1 + index))).Hidden().Slot(RT.box_credits_1 + index);

    static Node Placed(int index, Node node) =>
        node.At((index % Columns - Columns / 2) * ColumnPitch, Height / 2 - 74 - index / Columns * RowPitch);

    sealed record Person(string Name, string Rig, string Clip, string Talk);
}
