using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Typography;

namespace Mosaira.Runtime;

// A branch that comes into view with pictures that still have to be decoded, or with text whose glyphs have never been
// baked, is held back until they are ready: it is neither drawn nor pressed, and its updates, routines and tweens wait, so
// that its entrance starts from its first frame once it shows. The rest of the world goes on meanwhile.
public sealed partial class World
{
    /// <summary>
    /// The frames after which a branch shows anyway, a third of a second at the game's 90 frames a second (longer where frames
    /// come more slowly): the renderer decodes what it still lacks, and its glyphs are baked as it is drawn.
    /// </summary>
    const int LongestHold = 30;

    /// <summary>
    /// The screen and a screen's width or height around it: what waits there, as a popup that slides in from below, is
    /// about to be seen, while the far reaches of a map are left for when they scroll near. A branch that comes back into
    /// view, as the map when a popup over it closes, waits only for what it shows on the screen: what lies beside it there
    /// is asked for all the same, but the player, who saw the branch a moment ago, is not kept from it for a page that
    /// only a scroll would bring in.
    /// </summary>
    static readonly Rect Reach = new(-Screen.Width, -Screen.Height, 3 * Screen.Width, 3 * Screen.Height);

    /// <summary>All that a still draws, which leaves nothing out for lying beyond the screen.</summary>
    static readonly Rect Everywhere = new(-1e7f, -1e7f, 2e7f, 2e7f);

    readonly List<Node> _shown = [];
    readonly List<(Node Root, int Frames)> _held = [];
    readonly HashSet<Node> _unready = [];
    readonly HashSet<Surface> _prepared = [];
    readonly List<Surface> _ahead = [];
    readonly List<(Node Branch, float PixelScale)> _lettersAhead = [];
    readonly DrawList _probe = new() { Probing = true };
    bool _drawnSinceStep = true;

    /// <summary>
    /// The host's renderer. While one is set, a branch that comes into view whose pictures are not ready is held back
    /// until they are. Without one, as in tests and tools, everything shows at once.
    /// </summary>
    public IPictureStore? Pictures { get; set; }

    internal bool HoldsAny => _held.Count > 0;

    /// <summary>
    /// Has the renderer decode a page that nothing draws yet but that a likely press will want, once nothing in view waits
    /// for its own pictures: it then goes up in an ordinary frame rather than in the entrance of what the press opens.
    /// Without a renderer, as in tests and tools, it is forgotten.
    /// </summary>
    public void PrepareAhead(Surface surface)
    {
        if (Pictures is not null && !_ahead.Contains(surface))
            _ahead.Add(surface);
    }

    /// <summary>
    /// Has the glyphs that the branch's text needs at another scale than the window's drawn ahead, once nothing in view waits
    /// for its own: a still of the branch, which is drawn at a size of its own, then finds them baked rather than baking them
    /// in the frame that takes it. All of its text is asked for, in sight or not, as a still draws all of it. Without a
    /// renderer, as in tests and tools, it is forgotten.
    /// </summary>
    /// <param name="pixelScale">The still's pixels to a unit of the screen.</param>
    public void PrepareAhead(Node branch, float pixelScale)
    {
        if (Pictures is null)
            return;
        foreach (var (asked, scale) in _lettersAhead)
        {
            if (asked == branch && scale == pixelScale)
                return;
        }
        _lettersAhead.Add((branch, pixelScale));
    }

    /// <summary>Whether time stands still for a node, because its branch is held back.</summary>
    internal static bool IsHeld(Node node) => Current.HoldsAny && node.WaitsForPictures;

    internal void NoteShown(Node node)
    {
        if (Pictures is not null)
            _shown.Add(node);
    }

    /// <summary>What came into view in a frame that was stepped and not drawn showed unprobed, as it would without a renderer.</summary>
    void ForgetUndrawn()
    {
        if (!_drawnSinceStep)
            _shown.Clear();
        _drawnSinceStep = false;
    }

    /// <summary>Decides, before a frame is drawn, which of the branches that came into view must wait, and which may show.</summary>
    /// <param name="pixelScale">The frame's, so that glyphs are asked for at the size they are drawn.</param>
    void RevealReady(IPictureStore pictures, float pixelScale)
    {
        _drawnSinceStep = true;
        if (_shown.Count == 0 && _held.Count == 0)
        {
            AskAhead(pictures);
            return;
        }
        _unready.Clear();
        _prepared.Clear();
        (_probe.PixelScale, _probe.GlyphsAhead) = (pixelScale, pictures.Glyphs);
        foreach (var root in _shown)
        {
            if (root.ActiveInHierarchy && !root.IsHeldBack)
                Probe(root, pictures);
        }
        foreach (var (root, _) in _held)
            Probe(root, pictures);
        GlyphPages.SendAsked();

        foreach (var root in _shown)
        {
            if (_unready.Contains(root) && !root.IsHeldBack)
            {
                root.IsHeldBack = true;
                _held.Add((root, 0));
            }
        }
        _shown.Clear();
        for (var i = _held.Count - 1; i >= 0; i--)
        {
            var (root, frames) = _held[i];
            if (root.ActiveInHierarchy && _unready.Contains(root) && frames < LongestHold)
                _held[i] = (root, frames + 1);
            else
            {
                root.IsHeldBack = false;
                _held.RemoveAt(i);
            }
        }
        if (_held.Count == 0)
            AskAhead(pictures);
    }

    void AskAhead(IPictureStore pictures)
    {
        foreach (var surface in _ahead)
        {
            if (!surface.IsDestroyed)
                pictures.Prepare(surface);
        }
        _ahead.Clear();
        if (_lettersAhead.Count == 0)
            return;
        _probe.GlyphsAhead = pictures.Glyphs;
        foreach (var (branch, pixelScale) in _lettersAhead)
        {
            _probe.PixelScale = pixelScale;
            Probe(branch, branch, pictures, 1, Everywhere, holds: false);
        }
        _lettersAhead.Clear();
        GlyphPages.SendAsked();
    }

    /// <summary>Asks for what the branch lacks within reach, and notes it unready if it lacks any where it must wait for it.</summary>
    void Probe(Node root, IPictureStore pictures)
    {
        if (!root.HasShown)
        {
            Probe(root, root, pictures, 1, Reach, holds: true);
            return;
        }
        Probe(root, root, pictures, 1, Screen.Bounds, holds: true);
        Probe(root, root, pictures, 1, Reach, holds: false);
    }

    /// <summary>
    /// Finds the pages that the branch's pictures lie on within the area and are not ready, and asks for them. Text asks for
    /// the glyphs it lacks and draws nothing: its pages are made in memory, never decoded.
    /// </summary>
    /// <param name="holds">Whether what is lacking there keeps the branch waiting, or is only asked for ahead.</param>
    /// <param name="scale">
    /// The product of the scales below the branch's root down to the node's parent, taken to be 1 once an entrance is over.
    /// The root's own is left out, as a canvas's, which fits it to the camera.
    /// </param>
    void Probe(Node node, Node root, IPictureStore pictures, float scale, Rect within, bool holds)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node != root)
            scale *= MathF.Abs(node.LocalScale.Y);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Drawable { Enabled: true } drawable)
                continue;
            _probe.Clear();
            (_probe.Transform, _probe.Clip, _probe.BranchScale) = (node.ToScreen, within, scale);
            drawable.Draw(_probe);
            if (_probe.LacksGlyphs && holds)
                _unready.Add(root);
            foreach (var batch in _probe.Batches)
            {
                if (!pictures.IsReady(batch.Surface))
                {
                    // Many pictures lie on one page: it is asked for once a pass.
                    if (_prepared.Add(batch.Surface))
                        pictures.Prepare(batch.Surface);
                    if (holds)
                        _unready.Add(root);
                }
            }
        }
        // A part that came into view on its own, as the cells that a popup's code adds to it, waits on its own as well; the
        // branch around it waits for it too, so that the two show together rather than the branch without it.
        for (var i = 0; i < node.Children.Count; i++)
            Probe(node.Children[i], root, pictures, scale, within, holds);
    }
}
