/*
 * Builds the credits page from the People table: a grid of portraits, the thanks and coupon lines,
 * then a speech bubble for each person. A person's index ties everything together, as it picks the
 * grid cell, the button, the labels and the bubble by counting on from the first enum member of
 * each kind. Adding, removing or moving a person therefore also means changing those enums and the
 * numbered texts.
 */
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
    /// <summary>
    /// The number is added straight to the end, so resident 3 loads citizen_003. The same holds for
    /// the bosses, and both fit one digit only.
    /// </summary>
    const string Residents = "AssetBundle/Spine/AnimalCitizen/citizen_00";
    const string Bosses = "AssetBundle/Spine/BossSpine/Boss_00";
    const string Animals = "AssetBundle/Spine/AnimalFriends/Animal_";

    // Each speaks by the texts of their place, counted from 1: CREDITS_TALK_1 is Blue's. Whoever the game names elsewhere is
    // named here by that same text, so that they go by one name in each language.
    static readonly Person[] People =
    [
        new("Cast/Blue", "IDLE", "CREDITS_NAME_1"),
        new("Cast/Bexo", "IDLE", "CREDITS_NAME_2"),
        new("Cast/Tobble", "IDLE", "CREDITS_NAME_3"),
        new(Animals + 2001, "IDLE", "ITEM_MOCHI_NAME"),
        new(Animals + 2002, "IDLE", "ITEM_BISCUIT_NAME"),
        .. Enumerable.Range(1, 5).Select(episode => new Person(Residents + episode, "idle_1", $"RESIDENCE_NAME_EP{episode}")),
        .. Enumerable.Range(1, 5).Select(boss => new Person(Bosses + boss, "IDLE", $"CREDITS_NAME_{10 + boss}")),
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

    /// <summary>
    /// Roles and names alternate in TXT, hence the step of two: index 2 adds 4 to role_1 and name_1
    /// and reaches role_3 and name_3.
    /// </summary>
    static Node Portrait(Person person, int index) => Placed(index, Card(122, 124,
        Actor(person.Rig, person.Clip, 0.38f).At(0, -19),
        Label(11, 110, 16).Tint(Theme.SoftInk).Localized($"CREDITS_ROLE_{index + 1}").At(0, -29).Slot(TXT.role_1 + 2 * index),
        Label(15, 110, 20).Localized(person.Name).At(0, -45).Slot(TXT.name_1 + 2 * index)).Pressable(BTN.credits_1 + index));

    /// <summary>
    /// Only the balloon is flipped upside down; the label is a separate node, so its text stays
    /// upright.
    /// </summary>
    static Node Bubble(int index) => Placed(index, Group(
        Balloon(130, 48).Scaled(1, -1).At(0, -46),
        Label(13, 116, 38).At(0, -46).Slot(TXT.talk_1 + index))).Hidden().Slot(RT.box_credits_1 + index);

    /// <summary>
    /// Both divisions are between integers, so Columns / 2 is 2 and the middle column lies at x 0.
    /// Index 7 falls in column 2 of row 1, at x 0 and y 265 - 74 - 130 = 61.
    /// </summary>
    static Node Placed(int index, Node node) =>
        node.At((index % Columns - Columns / 2) * ColumnPitch, Height / 2 - 74 - index / Columns * RowPitch);

    /// <param name="Name">The text of their name.</param>
    sealed record Person(string Rig, string Clip, string Name);
}
