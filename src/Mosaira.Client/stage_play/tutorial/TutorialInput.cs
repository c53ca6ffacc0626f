using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.StagePlay;

/// <summary>Dims the screen around one target, explains it, and takes touches only there and on its skip button.</summary>
public sealed partial class TutorialInput : Component
{
    public const string TemplatePath = "Prefabs/Prefab_TutorialInput";

    const int ArrowPlain = 0, ArrowFree = 1, ArrowNone = 2;
    const float RigScale = 50;

    /// <summary>A marker that is placed for a 16:10 screen and has to be moved on any other.</summary>
    const string AspectMarker = "TUTORIAL_106";

    /// <summary>The balloon above the figure, in canvas units; it turns to the figure's side with the canvas.</summary>
    static readonly (Vector2 At, Vector2 Size) BalloonPlace = (new(-266, 14), new(288, 122));

    /// <summary>Between the balloon's edge and its lettering.</summary>
    static readonly Vector2 BalloonMargin = new(32, 24);

    public Button m_Skip = null!, m_Input = null!;
    public NineSliceFocus m_Focus = null!;
    public NineSliceGuide m_Guide = null!;
    public Node m_Canvas = null!, m_CanvasRT = null!, m_Free = null!, m_Finger = null!, m_SkipButtonPos = null!, m_Actor = null!;
    public Text m_Contents = null!, m_SkipLabel = null!;
    public Drawable m_rangeR = null!;
    public Event_Input? inputCallback, skipCallback;

    Node _balloonShape = null!;
    int _arrowType;
    Node? _trackingTarget;
    string? _objName;
    Vector3 tmpPos;

    public delegate void Event_Input();

    public enum UISTATE { Block, UI, POPUP }

    public static TutorialInput? singleton { get => field.Alive(); private set; }

    public Node m_Transform => Node;

    /// <summary>Where the balloon with the step's text stands on the screen.</summary>
    public Rect BalloonArea => _balloonShape.ScreenRect;

    public Node m_InputRT => m_Input.Node;

    public Camera? m_Camera => Camera.Main;

    public void SetText(string? text) => m_Contents.Value = text.Locale();

    /// <param name="objName">What to look for while there is no target.</param>
    /// <param name="direction">0 mirrors the finger.</param>
    public void SetInput(
        string? objName, Node? trackingTarget, Vector2 size, Vector2 iRange, int arrowType, int direction, Vector2 arrowMargin)
    {
        (_trackingTarget, _objName, _arrowType) = (trackingTarget, objName, arrowType);
        m_CanvasRT.AnchoredPosition = Vector2.Zero;
        m_CanvasRT.LocalScale = new(PopupManager.cSize, PopupManager.cSize, 1);
        if (objName == AspectMarker)
            trackingTarget?.LocalPosition += AspectShift();
        m_InputRT.Size = iRange;
        FollowTarget();
        (m_Focus.width, m_Focus.height) = (size.X, size.Y);
        SetArrowPos(arrowMargin);
        m_Finger.LocalScale = new(direction == 0 ? -1 : 1, 1, 1);
        m_SkipLabel.Value = "BT_SKIP".Locale();
    }

    public void SetArrowPos(Vector2 arrowMargin)
    {
        if (_arrowType is ArrowPlain or ArrowFree or ArrowNone)
            (m_Free.Active, m_rangeR.Enabled) = (_arrowType == ArrowFree, _arrowType != ArrowNone);
        StandOppositeTarget();
        m_Finger.AnchoredPosition = arrowMargin;
    }

    public void OnInput() => inputCallback?.Invoke();

    public void OnSkip() => skipCallback?.Invoke();

    public void ShowSkipButton(bool show) => m_Skip.Node.Active = show;

    public void Hide() => TutorialManager.inputTutorial?.Node.Active = false;

    public void Dispose()
    {
        TutorialManager.inputTutorial = null;
        Node.Destroy();
        singleton = null;
    }

    protected override void Started() => singleton = this;

    protected override void Update()
    {
        if (string.IsNullOrEmpty(_objName))
            return;
        _trackingTarget = _trackingTarget.Alive() ?? Node.FindActive(_objName);
        FollowTarget();
    }

    static Vector3 AspectShift()
    {
        var narrowing = 1.6f - (float)Screen.Width / Screen.Height;
        return new Vector3(130, -140, 0) * narrowing * (narrowing < 0 ? 0.45f : 1);
    }

    void FollowTarget()
    {
        tmpPos = _trackingTarget?.Position.XY().WithZ(m_Guide.Node.Position.Z - 1) ?? Vector3.Zero;
        m_Focus.Node.Position = m_InputRT.Position = tmpPos;
        var free = tmpPos.Y < LowestWithFreeBelow ? FreeAbove : FreeBelow;
        (m_Free.AnchoredPosition, m_Free.Rotation) = (free.At, free.Turn);
    }

    /// <summary>Mirrors the guide's side of the screen, and its lettering back again.</summary>
    void StandOppositeTarget()
    {
        var mirror = m_Focus.Node.LocalPosition.X < 0 ? -1 : 1;
        foreach (var node in (Node[])[m_Canvas, m_SkipLabel.Node, m_InputRT, m_Contents.Node, m_Skip.Node])
            node.LocalScale = new(mirror, 1, 1);
        var (halfHeight, scale) = (m_Camera?.Size ?? Camera.DefaultSize, RigScale * PopupManager.cSize);
        m_Actor.LocalPosition = new(-mirror * halfHeight, -halfHeight, 0);
        m_Actor.LocalScale = new(mirror * scale, scale, 1);
        m_Free.LocalScale = Vector3.One;
        (m_Skip.Node.Position, m_Skip.Node.Rotation) = (m_SkipButtonPos.Position, m_SkipButtonPos.Rotation);
    }
}
