/*
 * Builds the tree of the profile popup and ties its nodes to the slots that the rest of the class
 * addresses by enum. The World and Stage wells lie on the same spot, as do the five captions of
 * the red button, so the code must keep just one of each group active: SetInfo chooses the well
 * and ShowHeartState the caption.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Social.SocialKit;

namespace Mosaira.Client.Social;

public sealed partial class PopupFriendProfileWorld
{
    /// <summary>
    /// The place of the red button and the width of the intro box are only starting values: SetInfo
    /// centres the button when gifts are off and fits the box to its text.
    /// </summary>
    [Template("Prefabs/Popup_FriendProfileWorld")]
    static PopupFriendProfileWorld Build() => Sheet<PopupFriendProfileWorld>(Dimmer(), Panel(470, 350,
        Glow(190).At(0, 158),
        Portrait(IMG.friend_pic, 104).At(0, 158),
        Label(26, 300).At(0, 82).Slot(TXT.userName),
        Picture("UI/rounded", 200, 21.45f).Tint(Theme.Link).At(0, 50).Slot(IMG.box2)
            .With(Label(14, 370, 21).Tint(Color.White).Slot(TXT.intro)),
        Well(400, 96,
            StarCount("UI/star", TXT.star_gold).At(-128, 0),
            StarCount("Social/star_diamond", TXT.star_dia),
            StarCount("Social/star_ruby", TXT.star_ruby).At(128, 0)).At(0, -20).Slot(RT.World),
        Well(400, 96,
            Label(17, 300).Tint(Theme.Link).At(0, 32).Slot(TXT.stage_num),
            Figure(TXT.L_record, TXT.stage_score).At(-96, -14),
            Figure(TXT.L_time, TXT.stage_time).At(96, -14)).At(0, -20).Slot(RT.Stage),
        ToneButton(BTN.red, Tone.Stop, 190, 52,
            Captioned(Icon(30, "Social/asleep"), TXT.wakeup).Slot(RT.wakeup),
            Captioned(Icon(32, "Social/heart_wish"), TXT.request).Slot(RT.reqeust),
            Captioned(Icon(30, "UI/heart").Slot(IMG.heart), TXT.send).Slot(RT.send),
            Captioned(Glyph("lock", 26), TXT.deny).Slot(RT.deny),
            Captioned(Glyph("clock", 26).Slot(IMG.complete), TXT.complete).Slot(RT.complete)).At(-100, ButtonY),
        ToneButton(BTN.present, Tone.Royal, 190, 52, Captioned(Icon(34, "Social/gift"), TXT.present)).At(100, ButtonY),
        Label(12, 400).Tint(Theme.SoftInk).At(0, -146).Slot(TXT.yelvoMsg),
        CloseButton(BTN.exit)).At(0, -22));

    static Node StarCount(string star, TXT count) => Group(Icon(46, star).At(0, 17), Label(19, 116).At(0, -25).Slot(count));

    static Node Figure(TXT name, TXT value) =>
        Group(Label(14, 170).Tint(Theme.SoftInk).At(0, 18).Slot(name), Label(26, 170, 34).Tint(Theme.Accent).At(0, -10).Slot(value));

    /// <summary>
    /// Icon and caption offsets are the same for each use, so captions that replace one another on
    /// the red button don't shift.
    /// </summary>
    static Node Captioned(Node icon, TXT caption) => Group(icon.At(-66, 0), Caption(19, 126).At(18, 0).Slot(caption));
}
