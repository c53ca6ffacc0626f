/*
 * Presents up to three bought items side by side, then moves their icons to the HUD and marks them
 * active there. SetInfo filters the Items table by its three flags, assigns places and starts
 * Co_DelayReturn, which waits, flies the icons and raises OnConfim. The tables drive both the
 * layout in Build and the behaviour later, so an item's icon, highlight, target and HUD call stay
 * in one row. InGameUI.Instance has to exist by the time the flight begins.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

/// <summary>Shows the ready items bought for the stage, then flies them to their places on the HUD.</summary>
public sealed class PopupPassiveItem : UIPopup
{
    public enum IMG
    {
        bg, light_left, light_right, light_mid, item_1, item_2, item_11, item_1_highlight, item_2_highlight, item_11_highlight, Max,
    }

    public enum BTN { Confrim, Max }
    public enum TXT { item_info, Max }
    public enum RT { item_left, item_mid, item_right, Max }

    const float ShownSeconds = 1.5f, FlightSpeed = 2.5f, LandedScale = 0.6f;

    /// <summary>
    /// The order matches the three flags of SetInfo, which are paired with these rows by index.
    /// </summary>
    static readonly ReadyItem[] Items =
    [
        new(CItem.ITEM_EASYMODE, IMG.item_1, IMG.item_1_highlight, hud => hud.getEasyModePosition(), hud => hud.ShowEasyModeEnable()),
        new(CItem.ITEM_ADDTIME, IMG.item_2, IMG.item_2_highlight, hud => hud.getAddTimePosition(), hud => hud.ShowBonusTimeEnable()),
        new(CItem.ITEM_HELPER, IMG.item_11, IMG.item_11_highlight, hud => hud.getHelperItemPosition(), hud => hud.ShowHelperItemEnable()),
    ];

    static readonly Place Left = new(RT.item_left, IMG.light_left, -130), Middle = new(RT.item_mid, IMG.light_mid, 0),
        Right = new(RT.item_right, IMG.light_right, 130);

    public Event_ButtonClick? OnConfim;

    readonly Curve m_moveCurve = Curve.EaseInOut(0, 0, 1, 1);
    Animator m_Animator = null!;
    Image vignette = null!;
    /// <summary>
    /// The rows chosen in the latest SetInfo; the coroutine reads them after its wait.
    /// </summary>
    ReadyItem[] _used = [];

    public void SetInfo(bool item1, bool item2, bool item3)
    {
        bool[] chosen = [item1, item2, item3];
        // With item1 and item3 set, for example, this keeps the rows for ITEM_EASYMODE and
        // ITEM_HELPER, in table order.
        _used = [.. Items.Where((_, index) => chosen[index])];
        // With nothing to show, the confirmation comes at once, inside this call, so a subscriber
        // must be attached before SetInfo.
        if (_used.Length == 0)
        {
            OnConfim?.Invoke();
            return;
        }
        // Starts from a blank popup, so that the lights and highlights of places and items not in
        // use stay dark.
        foreach (var image in m_Img)
            image.Enabled = false;
        Img(IMG.bg).Enabled = true;
        Txt(TXT.item_info).Value = "ITEM_EQUIP_INFO".Locale();
        Txt(TXT.item_info).Node.Active = true;

        // One item takes the middle, two take the sides, and three fill all places. The list has
        // as many places as there are items, so Zip drops none.
        Place[] places = _used.Length switch { 1 => [Middle], 2 => [Left, Right], _ => [Left, Middle, Right] };
        foreach (var (item, place) in _used.Zip(places))
        {
            Img(item.Icon).Enabled = Img(item.Highlight).Enabled = Img(place.Light).Enabled = true;
            Img(item.Icon).Node.Position = Img(item.Highlight).Node.Position = Rt(place.Spot).Position;
        }
        SoundManager.PlaySoundOneshot(ESoundID.item_equipment);
        m_Animator.Play("EquipShow");
        StartRoutine(Co_DelayReturn());
    }

    IEnumerator Co_DelayReturn()
    {
        yield return Wait.Seconds(ShownSeconds);
        // Leaves just the chosen icons for the flight; background, lights and highlights go.
        foreach (var image in m_Img)
            image.Node.Active = _used.Any(item => Img(item.Icon) == image);
        Txt(TXT.item_info).Node.Active = false;

        var hud = InGameUI.Instance;
        // ToList fixes the starting points now. A lazy query would run again on each frame and
        // read From off icons that have already moved.
        var flights = _used.Select(item => (Img(item.Icon).Node, From: Img(item.Icon).Node.Position, To: item.Destination(hud))).ToList();
        // "EquipShow" scales all three icons alike, so item_1 can supply the starting scale even
        // when it was not chosen.
        var startScale = Img(IMG.item_1).Node.LocalScale;
        // At 2.5 per second the flight takes about 0.4 seconds. The test comes before the step, so
        // the last pass runs beyond 1: frames of 0.15 seconds give 0.375, 0.75 and 1.125.
        for (var progress = 0f; progress <= 1;)
        {
            progress += Time.Delta * FlightSpeed;
            var eased = m_moveCurve.Evaluate(progress);
            foreach (var (icon, from, to) in flights)
            {
                icon.Position = Maths.Lerp(from, to, eased);
                icon.LocalScale = Maths.Lerp(startScale, startScale * new Vector3(LandedScale, LandedScale, 1), eased);
            }
            // The dimmer clears at the same pace as the icons travel.
            vignette.Node.Opacity = 1 - eased;
            yield return null;
        }
        foreach (var item in _used)
        {
            // The HUD display is switched on and the flying icon removed without a yield between
            // them, so both changes fall in the same frame.
            item.MarkActive(hud);
            Img(item.Icon).Node.Active = false;
        }
        OnConfim?.Invoke();
    }

    [Template("Prefabs/Popup_PassiveItem")]
    static PopupPassiveItem Build()
    {
        var popup = Root<PopupPassiveItem>(
            Dimmer().Faded(0.6f).Ref(out Image vignette),
            Picture("StagePlay/band", 900, 200).Slot(IMG.bg).Ref(out Node band),
            Group([.. new[] { Left, Middle, Right }
                .Select(place => Rays(190).At(place.X, 18).Spinning().Slot(place.Light).Slot(place.Spot))]),
            Group([.. Items.Select(item => Glow(150).Slot(item.Highlight))]),
            Group([.. Items.Select(item => Icon(92, "AssetBundle/Texture/Item/" + item.Id).Slot(item.Icon))]),
            Caption(26, 560).At(0, -64).Slot(TXT.item_info),
            HitArea(BTN.Confrim, 900, 520));
        // The band unfolds in the first 0.2 seconds, and the icons pop up between 0.1 and 0.45,
        // well inside the 1.5 seconds before the flight.
        var show = new Clip("EquipShow", 0.5f).ScaleY(band, (0, 0), (0.2f, 1));
        foreach (var item in Items)
            show.Scale(popup.Img(item.Icon).Node, (0.1f, 0), (0.45f, 1, Ease.OutBack));
        (popup.vignette, popup.m_Animator) = (vignette, popup.Node.Add(new Animator().Add(show)));
        return popup;
    }

    /// <summary>
    /// The two delegates take the HUD as an argument because these rows are static and are created
    /// without one.
    /// </summary>
    sealed record ReadyItem(string Id, IMG Icon, IMG Highlight, Func<InGameUI, Vector3> Destination, Action<InGameUI> MarkActive);

    /// <summary>
    /// X positions the light in Build. SetInfo later reads the world position of Spot, which sits
    /// on the same node as the light.
    /// </summary>
    sealed record Place(RT Spot, IMG Light, float X);
}
