using Mosaira.Client.Shell;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

/// <summary>Creates, stacks and closes popups by id, one live instance for each. Filling them is their opener's job.</summary>
public sealed partial class PopupManager : Component
{
    const int CACHE_SIZE = 5;

    /// <summary>Hidden rather than destroyed when they close, because one of them opens before every stage.</summary>
    static readonly ID[] cachePopup = [ID.SelectStageLevel, ID.StageNewReadyPopup];

    /// <summary>The popup canvas's scale in the world.</summary>
    public static float cSize { get; set; } = 1;

    public Camera m_PopupCamera = null!;
    public Canvas m_PopupCanvas = null!;

    readonly Dictionary<ID, UIPopup> _cachePool = [];
    readonly List<ID> _cacheList = [];
    readonly List<ID> _callStack = [];

    public static PopupManager Instance { get; private set; } = null!;

    public Node m_PopupCanvasT => m_PopupCanvas.Node;

    /// <summary>Builds the manager with its camera and canvas, as a scene does.</summary>
    public static PopupManager Create() => Templates.Build(() =>
    {
        var manager = new Node("PopupManager").Add<PopupManager>();
        manager.m_PopupCamera = manager.Node.Add<Camera>();
        manager.m_PopupCanvas = Canvas.Create("PopupCanvas", Layers.Popup, manager.m_PopupCamera);
        manager.m_PopupCanvasT.SetParent(manager.Node);
        return manager;
    });

    /// <summary>Shows a popup whose class is known; its template must exist.</summary>
    public T ShowPopup<T>(ID popupID, Node? paret = null) where T : UIPopup =>
        (T?)ShowPopup(popupID, paret) ?? throw new InvalidOperationException($"Popup {popupID} has no template.");

    public UIPopup? ShowPopup(ID popupID, Node? paret = null)
    {
        cSize = m_PopupCanvasT.LocalScale.X;
        ActivateView(true);
        paret = paret.Alive() ?? m_PopupCanvasT;
        PushCacheList(popupID);

        var popup = GetPopup(popupID) ?? Build(popupID, paret);
        if (popup is null)
            return null;
        _cachePool[popupID] = popup;
        popup.Node.Active = true;
        popup.Node.SetParent(paret);
        popup.Node.MoveToFront();
        _callStack.Remove(popupID);
        _callStack.Add(popupID);
        return popup;
    }

    public void ClosePopup(ID popupID)
    {
        _callStack.Remove(popupID);
        if (GetPopup(popupID) is not null)
            PutAway(popupID);
        if (_callStack.Count == 0)
            ActivateView(false);
    }

    /// <summary>Gives the back key to the top popup, which closes itself or refuses.</summary>
    public bool CloseCurrentPopup() => GetPopup(GetCurrentPopup())?.DispatchCloseEvent() ?? false;

    public void CloseAllPopup()
    {
        while (_callStack.Count > 0)
            ClosePopup(GetCurrentPopup());
    }

    public ID GetCurrentPopup() => _callStack.Count > 0 ? _callStack[^1] : ID.None;

    public int GetPopupStackCount() => _callStack.Count;

    /// <summary>Whether the manager shows no popup at all; a message box or another dialog may still be open.</summary>
    public bool NoPopupOpen => _callStack.Count == 0;

    public bool ContainInStack(ID popupID) => _callStack.Contains(popupID);

    /// <summary>The live instance, open or hidden.</summary>
    public UIPopup? GetPopup(ID popupID) => _cachePool.GetValueOrDefault(popupID).Alive();

    public T? GetPopup<T>(ID popupID) where T : UIPopup => GetPopup(popupID) as T;

    public void PreLoad()
    {
        foreach (var id in cachePopup)
        {
            ShowPopup(id);
            ClosePopup(id);
        }
    }

    /// <summary>Drops the instances. The stack is left alone: controllers close their popups before a screen changes.</summary>
    public void Clear()
    {
        foreach (var id in _cachePool.Keys.ToArray())
            PutAway(id);
    }

    protected override void Created()
    {
        if (Instance.IsAlive())
            Node.Destroy();
        else
            Instance = this;
    }

    /// <summary>Every popup that the manager shows counts as a dialog, whatever root its template has.</summary>
    static UIPopup? Build(ID popupID, Node parent) =>
        Templates.TryInstantiate($"Prefabs/Popup_{popupID}", parent)?.Get<UIPopup>()?.AsDialog();

    void PushCacheList(ID popupID)
    {
        if (_cacheList.Count > CACHE_SIZE)
        {
            foreach (var id in _cacheList.Except(_callStack).ToArray())
                Evict(id);
        }
        _cacheList.Remove(popupID);
        _cacheList.Add(popupID);
    }

    void PutAway(ID popupID)
    {
        if (cachePopup.Contains(popupID))
            GetPopup(popupID)?.Node.Active = false;
        else
            Evict(popupID);
    }

    void Evict(ID popupID)
    {
        _cacheList.Remove(popupID);
        if (_cachePool.Remove(popupID, out var popup))
            popup.Node.Destroy();
    }

    static void ActivateView(bool activate) => GameMain.Instance.Alive()?.ActivateInputBlock(activate);
}
