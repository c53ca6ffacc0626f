using Mosaira.Runtime.UI;

namespace Mosaira.Runtime.Tests;

public class PaintOrderTests : SteppedWorld
{
    /// <summary>
    /// Layers, two canvases on one layer at different depths, things sorted by their own depth inside and outside a canvas,
    /// a holder and what it holds, and siblings in turn: asking which of two nodes is painted over the other agrees, for
    /// every pair, with the order in which the world is painted.
    /// </summary>
    [Fact]
    public void WhatIsPaintedOverWhatAgreesWithTheOrderOfPainting()
    {
        var back = Canvas.Create("back", 1).Node;
        var front = Canvas.Create("front", 1).Node;
        front.Position = new(0, 0, -10);
        Painted("back b1", back);
        Painted("back b2", back, child => Painted("back b2 held", child));
        var loose = Painted("back loose", back);
        loose.Sorting = Sorting.ByDepth;
        Painted("back loose near", loose, z: -1);
        Painted("back loose far", loose, z: 1);
        Painted("front f1", front);

        var world = Painted("world", null);
        world.Sorting = Sorting.ByDepth;
        Painted("world far", world, z: 20);
        Painted("world near", world, z: -20, child => child.Layer = 2);
        Painted("world middle", world, z: 0);
        var top = Canvas.Create("top", 3).Node;
        Painted("top t1", top);
        Step();

        var painted = World.Current.PaintOrder.Collect(World.Current.RootList).ToArray().Select(item => item.Drawable.Node).ToArray();
        Assert.Equal(
            "world far,world,world middle,back loose far,back b1,back b2,back b2 held,back loose,back loose near,front f1,"
                + "world near,top t1",
            string.Join(',', painted.Select(node => node.Name)));
        for (var i = 0; i < painted.Length; i++)
        {
            for (var j = 0; j < painted.Length; j++)
                Assert.True(painted[j].IsPaintedOver(painted[i]) == j > i, $"{painted[j].Name} over {painted[i].Name}");
        }
    }

    /// <summary>A canvas turned off hides all that it holds, from drawing and from presses alike, and only that.</summary>
    [Fact]
    public void ACanvasTurnedOffHidesWhatItHolds()
    {
        var shown = Canvas.Create("shown", 1);
        var hidden = Canvas.Create("hidden", 2);
        Painted("on shown", shown.Node);
        Painted("on hidden", hidden.Node, child => Painted("held on hidden", child));
        hidden.Enabled = false;
        Step();

        var painted = World.Current.PaintOrder.Collect(World.Current.RootList).ToArray().Select(item => item.Drawable.Node.Name);
        Assert.Equal(["on shown"], painted);
    }

    static Node Painted(string name, Node? parent, Action<Node>? then = null) => Painted(name, parent, 0, then);

    static Node Painted(string name, Node? parent, float z, Action<Node>? then = null)
    {
        var node = new Node(name, parent);
        node.LocalPosition = new(0, 0, z);
        node.Add<Image>();
        then?.Invoke(node);
        return node;
    }
}
