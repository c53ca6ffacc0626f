/*
 * Shows a friend's name, time and photo, and moves the photo to a given place. Created remembers
 * where the photo stood in the layout, SetInfo puts it back there with new contents, and Ready
 * starts the slide from that same place.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Lobby;

/// <summary>A row of a friends' ranking, whose photo slides to its place after a pause.</summary>
public sealed class RankCell : Component
{
    const int NameLength = 7;
    const float SlideSeconds = 0.5f;

    public Image m_Profile = null!;
    public Text m_UserName = null!;
    public Text m_Time = null!;

    Node _ProfileT = null!;
    Vector3 _initProfilePos;

    public void SetInfo(string inName, string intime, Sprite? inSprite)
    {
        m_Profile.Node.LocalPosition = _initProfilePos;
        m_Profile.Sprite = inSprite;
        m_UserName.Value = inName.Short(NameLength);
        m_Time.Value = intime;
    }

    public void Ready(Vector2 endPos) => RestartRoutine(Co_Slide(endPos));

    protected override void Created() => (_ProfileT, _initProfilePos) = (m_Profile.Node, m_Profile.Node.LocalPosition);

    IEnumerator Co_Slide(Vector2 endPos)
    {
        _ProfileT.LocalPosition = _initProfilePos;
        yield return CoroutineStarter.WaitFor500ms;
        // Steps depend on the frame time: frames of 0.15 seconds give 0, 0.3, 0.6 and 0.9, and 1.2
        // leaves the loop.
        for (var progress = 0f; progress <= 1; progress += Time.Delta / SlideSeconds)
        {
            _ProfileT.LocalPosition = Vector2.Lerp(_initProfilePos.XY(), endPos, progress).WithZ(0);
            yield return null;
        }
        // The loop may end short of the goal, so the exact end is set here.
        _ProfileT.LocalPosition = endPos.WithZ(0);
    }
}
