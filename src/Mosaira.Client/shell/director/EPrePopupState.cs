namespace Mosaira.Client.Shell;

/// <summary>The currency or item whose popup led the player into the shop.</summary>
public enum EPrePopupState
{
    none, heart, coin, cash, easymode, addtime, hint, tornado, hammer, golden,
}
