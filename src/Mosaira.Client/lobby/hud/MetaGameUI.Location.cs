using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.Lobby;

// The button that leads back to the player's own stage, shown while their photo is out of sight.
public sealed partial class MetaGameUI
{
    Animator _myLocationBtnAni = null!;
    bool _locationBtnStatus = true;

    public void ShowMyLocation() => SetLocationStatus(true);

    public void HideMyLocation() => SetLocationStatus(false);

    void SetLocationStatus(bool shown)
    {
        if (shown == _locationBtnStatus)
            return;
        _locationBtnStatus = shown;
        _myLocationBtnAni.SetBool("bShow", shown);
    }

    void GoToMyLocation()
    {
        HideMyLocation();
        OnClickMoveMyPos();
    }

    void EnableMyLocation(bool enabled) => Btn(BTN.MyLocation).Node.Active = enabled;

    void TrackMyLocation()
    {
        // The animator forgets its parameter while the HUD is away.
        _myLocationBtnAni.SetBool("bShow", _locationBtnStatus);
        RestartRoutine(Co_TrackMyLocation());
    }

    IEnumerator Co_TrackMyLocation()
    {
        while (true)
        {
            var isInSight = WorldMapProfile.myProfile.Alive() is { isActivated: true, Node.ScreenRect.Center.X: >= 0 and <= Screen.Width };
            SetLocationStatus(!isInSight);
            yield return CoroutineStarter.WaitFor500ms;
        }
    }
}
