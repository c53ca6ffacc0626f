/*
 * Gives every screen typed access to its widgets, default sounds for clicks, and placeholder
 * handlers for event fields. A slot enum value passes through IndexOf, which checks the enum's
 * name and turns the value into an index of the matching array. Those arrays start empty and have
 * to be filled before any lookup. Button and toggle events arrive at virtual methods that
 * subclasses override to act on them.
 */
using System.Runtime.CompilerServices;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

/// <summary>
/// The base of every screen, popup and list cell. A subclass names its widgets in nested enums (<c>IMG</c>, <c>TXT</c>,
/// <c>RT</c>, <c>BTN</c>, <c>IF</c>, each ending in <c>Max</c>); its template fills the slots.
/// </summary>
public partial class UIMono : Component
{
    public Image[] m_Img = [];
    /// <summary>
    /// Entries may be null: SetLanguage walks this array and skips the gaps.
    /// </summary>
    public Text[] m_Txt = [];
    public Node[] m_Rt = [];
    public Button[] m_Btn = [];
    public InputField[] m_If = [];

    public delegate void Event_UIVisible();
    public delegate void Event_UISetWithInt(int v);
    public delegate void Event_UISetWithInt2(int v1, int v2);
    public delegate void Event_UISetWithBool(bool v);
    public delegate void Event_ButtonClick();
    public delegate void Event_ButtonClickWithBool(bool bFlag);
    public delegate void Event_ButtonClickWithInt(int type);
    public delegate void Event_ButtonClickWithInt2(int type1, int type2);
    public delegate void Event_ButtonClickWithIB(int type, bool bFlag);
    public delegate void Event_ButtonClickWithString(string str);
    public delegate void Event_ButtonClickWithString2(string str, string str2);
    public delegate void Event_RewardData(RewardData data);

    public Node m_Transform => Node;

    public Image Img<T>(T slot) where T : struct, Enum => m_Img[IndexOf(slot, "IMG")];

    public Text Txt<T>(T slot) where T : struct, Enum => m_Txt[IndexOf(slot, "TXT")];

    public Node Rt<T>(T slot) where T : struct, Enum => m_Rt[IndexOf(slot, "RT")];

    /// <summary>
    /// A BTN member with value 2 reads m_Btn[2]; before the array is filled, the same call throws
    /// IndexOutOfRangeException.
    /// </summary>
    public Button Btn<T>(T slot) where T : struct, Enum => m_Btn[IndexOf(slot, "BTN")];

    public InputField If<T>(T slot) where T : struct, Enum => m_If[IndexOf(slot, "IF")];

    /// <param name="buttonId">The clicked button's <c>BTN</c> value.</param>
    public virtual void OnButtonEvent(int buttonId) => Play(ESoundID.common_bt);

    public virtual void OnInputFieldEnd(InputField inputField) { }

    public virtual void OnToggleEvent(Toggle toggle) => Play(ESoundID.common_bt);

    /// <summary>
    /// Kit.PopIn passes this as its default Action, so it has to stay static and free of
    /// parameters.
    /// </summary>
    public static void PlayOpenPopup() => Play(ESoundID.common_popup_open);

    public static void PlayClosePopup() => Play(ESoundID.common_close_popup);

    public static void PlayOpenPopup_small() => Play(ESoundID.common_alert_open);

    // The handlers that event fields hold until a controller assigns its own.
    protected static void NULL_Event_UIVisible() => Log.Info("null????");

    protected static void NULL_Event_UISetWithInt(int v) { }

    protected static void NULL_Event_UISetWithInt2(int v1, int v2) => Log.Info("null int2");

    protected static void NULL_Event_UISetWithBool(bool v) { }

    protected static void NULL_Event_ButtonClickWithI(int type) { }

    protected static void NULL_Event_ButtonClickWithIB(int type, bool bFlag) { }

    protected static void NULL_Event_ButtonClickWithString(string str) { }

    protected static void NULL_Event_RewardData(RewardData data) { }

    /// <summary>
    /// An override has to call the base, or the language and font hand-over is not run on creation.
    /// </summary>
    protected override void Created() => SetLanguage();

    static void Play(ESoundID sound) => SoundManager.PlaySoundOneshot(sound, false, 1);

    /// <summary>
    /// Reads the enum's bits as an int without boxing, so slot enums must keep int as their
    /// underlying type. Only the simple type name is compared: another screen's BTN passes too, and
    /// its value would index this screen's array.
    /// </summary>
    static int IndexOf<T>(T slot, string kind) where T : struct, Enum =>
        typeof(T).Name == kind
            ? Unsafe.As<T, int>(ref slot)
            : throw new ArgumentException($"{typeof(T).Name}.{slot} is not a {kind} slot.");
}
