/*
 * Steps through a queue of story lines in a single dialog. Show creates or reuses it, the opener
 * sets OnEndCallback and then calls PlayDialog, and StartDialog draws the speaker and starts the
 * typing coroutine. Taps, the end of the typing and the skip button all meet in EndDialog, which
 * completes the line, starts the next one or closes the dialog. The Confirm image's Enabled flag
 * decides between completing and moving on.
 */
using System.Collections;
using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

/// <summary>Plays the lines of a story scene: a bust on one side, and a text that is typed out and waits for a tap.</summary>
public sealed partial class PrefabDialog : UIMono
{
    public enum IMG { L_Body, L_Face, R_Body, R_Face, Confirm, Max }
    public enum BTN { skip, Max }
    public enum TXT { Dialog, skip, Max }
    public enum RT { Pivot, Max }

    /// <summary>
    /// Time for one typed character, in the unit of Time.Delta: a delta of 0.05 adds 2.5
    /// characters.
    /// </summary>
    const float _dialogTime = 0.02f;
    const string DimmedMark = "D_";
    const int LeftSpeaker = 1;
    const int RightSpeaker = 2;

    static readonly Color Dimmed = new(0.22f, 0.22f, 0.22f);

    public Event_ButtonClick? OnEndCallback;

    Queue<ServerStatic.DialogText> _playQue = new();
    ServerStatic.DialogText _dialogTextData = new();
    string _currentText = "";

    /// <summary>The open dialog; null once it has ended.</summary>
    public static PrefabDialog? singletone { get => field.Alive(); private set; }

    /// <summary>
    /// A destroyed dialog reads as null through the property, so a new one is built; an open one is
    /// reused with its queue and OnEndCallback as they were.
    /// </summary>
    public static PrefabDialog Show()
    {
        singletone ??= Templates.Instantiate<PrefabDialog>("Prefabs/Prefab_Dialog");
        singletone.Node.Active = true;
        singletone.Node.MoveToFront();
        return singletone;
    }

    public static void Hide() => singletone?.Node.Destroy();

    /// <summary>
    /// Takes lines out of the caller's own queue, which is kept and not copied. An empty queue ends
    /// the scene at once, so OnEndCallback has to be set before this call.
    /// </summary>
    public void PlayDialog(Queue<ServerStatic.DialogText> playQue)
    {
        if (playQue.Count == 0)
        {
            EndDialog(skip: true);
            return;
        }
        _playQue = playQue;
        StartDialog(_playQue.Dequeue());
    }

    public void StartDialog(ServerStatic.DialogText dialogTextData)
    {
        _dialogTextData = dialogTextData;
        _currentText = AppExtensionMethod.Locale(dialogTextData.text);
        UpdateActor();
        RestartRoutine(Co_Type());
    }

    /// <summary>Completes the line being typed, or moves on from a complete one. Skipping ends the scene.</summary>
    public void EndDialog(bool skip)
    {
        StopRoutines(nameof(Co_Type));
        if (!skip && !IsDialogDone())
        {
            Txt(TXT.Dialog).Value = _currentText;
            Img(IMG.Confirm).Enabled = true;
        }
        else if (!skip && _playQue.Count > 0)
            StartDialog(_playQue.Dequeue());
        else
        {
            // The callback runs first, while singletone still returns this dialog.
            OnEndCallback?.Invoke();
            Hide();
        }
    }

    public bool IsDialogDone() => Img(IMG.Confirm).Enabled;

    public void UpdateActor()
    {
        var line = _dialogTextData;
        // Set for both sides before the position is checked, and read again below to decide
        // whether a face sprite is loaded.
        Img(IMG.L_Face).Enabled = Img(IMG.R_Face).Enabled = line.face_pos?.Contains(',') == true;
        QlmDebug.Log(line.face_pos);
        // A line with another position leaves the busts and the bubble as the last speaker had
        // them.
        if (line.position is not (LeftSpeaker or RightSpeaker))
            return;

        var left = line.position == LeftSpeaker;
        var (body, face) = left ? (Img(IMG.L_Body), Img(IMG.L_Face)) : (Img(IMG.R_Body), Img(IMG.R_Face));
        Img(IMG.L_Body).Node.Active = left;
        Img(IMG.R_Body).Node.Active = !left;
        // The mark is no part of the sprite's name: "D_fox" shows the sprite "fox", darkened.
        body.Color = line.img_body?.Contains(DimmedMark) == true ? Dimmed : Color.White;
        body.Sprite = AssetManager.GetSprite(AssetManager.TYPE.TALK_BUST, line.img_body?.Replace(DimmedMark, ""));
        face.Sprite = face.Enabled ? AssetManager.GetSprite(AssetManager.TYPE.TALK_BUST, line.img_face) : null;
        body.SetNativeSize();
        face.SetNativeSize();
        // The text lies inside the bubble and is mirrored a second time, so that it reads normally.
        Rt(RT.Pivot).LocalScale = Txt(TXT.Dialog).Node.LocalScale = new(left ? 1 : -1, 1, 1);
        Img(IMG.Confirm).Node.AnchoredPosition = new(left ? -125 : -320, 32);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        EndDialog(skip: true);
    }

    /// <summary>Wraps a text at spaces to lines of about <paramref name="length"/> characters; "#" forces a break.</summary>
    public static string GetSeperatedString(string? text, int length)
    {
        List<string> lines = [];
        foreach (var word in string.IsNullOrEmpty(text) ? [] : text.Replace('\n', ' ').Split(' '))
        {
            if (word.Split('#') is [var before, var after, ..])
            {
                Append(before);
                lines.Add(after);
            }
            else if (word.Length > length)
                lines.AddRange(word[..length], word[length..]);
            else
                Append(word);
        }
        // Stops at the first empty line, so a closing "#", as in "end#", leaves no blank line
        // behind.
        return string.Join('\n', lines.TakeWhile(line => line.Length > 0));

        void Append(string word)
        {
            // The 2 counts the joining space and one spare character: at length 10, "hello" takes
            // "you" (5 + 3 + 2), but "your" starts a new line.
            if (lines.Count > 0 && lines[^1].Length + word.Length + 2 <= length)
                lines[^1] += " " + word;
            else
                lines.Add(word);
        }
    }

    protected override void Update()
    {
        if (Input.PointerUp())
            EndDialog(skip: false);
    }

    /// <summary>
    /// The loop stops short of the full text; EndDialog then writes it whole and shows the mark,
    /// just as a tap during the typing does.
    /// </summary>
    IEnumerator Co_Type()
    {
        Img(IMG.Confirm).Enabled = false;
        Txt(TXT.Dialog).Value = "";
        yield return CoroutineStarter.WaitFor0ms;
        for (var typed = 0f; typed < _currentText.Length; typed += Time.Delta / _dialogTime)
        {
            Txt(TXT.Dialog).Value = _currentText[..(int)typed];
            yield return null;
        }
        EndDialog(skip: false);
    }
}
