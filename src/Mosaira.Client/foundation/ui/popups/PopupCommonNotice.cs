using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

/// <summary>The one modal message box. It lies above popups and loading covers, outside the popup manager.</summary>
public sealed partial class PopupCommonNotice : UIMono
{
    public enum BTN { right, left, center, Max }
    public enum TXT { right, left, center, title, content, Max }
    public enum RT { back, TitleBack, Max }

    const int CharactersPerLine = 18;
    const int LongestNarrowLine = 14;

    static PopupCommonNotice? popupCommon;

    Event_ButtonClick? OnBtnCenter;
    Event_ButtonClick? OnBtnLeft;
    Event_ButtonClick? OnBtnRight;
    Event_ButtonClick? OnBtnBack;
    bool isWidthSizeLarge;
    int _messagesShown;

    /// <summary>Shows the box, or refills the one that is up. A centre caption gives one button, otherwise there are two.</summary>
    public static void Show(string? title, string? content, string? btn_center, string? btn_left = null, string? btn_right = null,
        Event_ButtonClick? centerCallback = null, Event_ButtonClick? leftCallback = null, Event_ButtonClick? rightCallback = null,
        Event_ButtonClick? backCallback = null)
    {
        var box = popupCommon = popupCommon.Alive() ?? Templates.Instantiate<PopupCommonNotice>("Prefabs/Popup_CommonNotice");
        box._messagesShown++;
        (box.OnBtnCenter, box.OnBtnLeft, box.OnBtnRight, box.OnBtnBack) = (centerCallback, leftCallback, rightCallback, backCallback);

        box.HideObj();
        if (btn_center is not null)
            box.ShowButton(BTN.center, TXT.center, btn_center);
        else
        {
            box.ShowButton(BTN.left, TXT.left, btn_left);
            box.ShowButton(BTN.right, TXT.right, btn_right);
        }
        box.Txt(TXT.title).Value = title;
        box.Txt(TXT.content).Value = content;
        box.Arrange(hasTitle: !ExtensionMethod.IsNullOrEmpty(title), content ?? "");
    }

    public static bool IsShowing() => popupCommon.IsAlive();

    public static void ClosePopup()
    {
        popupCommon?.Node.Destroy();
        popupCommon = null;
    }

    /// <summary>The back key. A box that offers a real choice and has no back callback refuses it.</summary>
    public static bool DispatchCloseEvent()
    {
        if (popupCommon.Alive() is not { } box)
            return false;
        var answers = Enum.GetValues<BTN>().Where(button => box.CallbackOf(button) is not null).ToList();
        if (box.OnBtnBack is not null || answers.Count == 0)
            box.Answer(box.OnBtnBack);
        else if (answers.Count == 1)
            box.OnButtonEvent((int)answers[0]);
        else
            return false;
        return true;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        Answer(CallbackOf((BTN)buttonId));
    }

    /// <summary>The number of lines beyond the first that a text is expected to take.</summary>
    public int WordCheck(string str, string Word)
    {
        var pieces = str.Split(Word);
        isWidthSizeLarge = pieces.Any(piece => piece.Length > LongestNarrowLine);
        return pieces.Length - 1 + pieces.Sum(piece => piece.Length / CharactersPerLine);
    }

    Event_ButtonClick? CallbackOf(BTN button) => button switch
    {
        BTN.right => OnBtnRight,
        BTN.left => OnBtnLeft,
        BTN.center => OnBtnCenter,
        _ => null,
    };

    void Answer(Event_ButtonClick? callback)
    {
        var answered = _messagesShown;
        callback?.Invoke();
        // A callback may have put the next message into this box; closing it then would take that message away unread, and with
        // it the answer that its caller waits for.
        if (answered == _messagesShown)
            Node.Destroy();
    }

    void HideObj()
    {
        foreach (var button in m_Btn)
            button.Node.Active = false;
    }

    void ShowButton(BTN button, TXT caption, string? text)
    {
        Btn(button).Node.Active = true;
        Txt(caption).Value = text;
    }

    void Arrange(bool hasTitle, string content)
    {
        var baseHeight = hasTitle ? 210 : 170;
        // The longest messages would push the buttons off the screen; their lettering shrinks instead.
        var height = MathF.Min(baseHeight + 20 * WordCheck(content, "\n"), TallestBox);
        var width = isWidthSizeLarge ? 360 : 320;
        Rt(RT.back).Size = new(width, height);
        Txt(TXT.content).Node.Size = new(width - 48, height - baseHeight + 52);

        SetButtonPos(height);
        SetTitlePos(height);
        SetTitleTextPos(height);
        SetContentPos(hasTitle);
    }

    void SetTitlePos(float height) => Rt(RT.TitleBack).AnchoredPosition = new(0, height / 2 - 15);

    void SetTitleTextPos(float height) => Txt(TXT.title).Node.AnchoredPosition = new(0, height / 2 - 60);

    void SetContentPos(bool bTitleExist) => Txt(TXT.content).Node.AnchoredPosition = new(0, bTitleExist ? 0 : 20);

    void SetButtonPos(float height)
    {
        var y = 50 - height / 2;
        Btn(BTN.center).Node.AnchoredPosition = new(0, y);
        Btn(BTN.left).Node.AnchoredPosition = new(-70, y);
        Btn(BTN.right).Node.AnchoredPosition = new(70, y);
    }
}
