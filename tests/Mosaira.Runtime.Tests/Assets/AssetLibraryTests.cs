/*
 * Checks that rigs read ahead of need behave like rigs read when asked for: same content, same
 * instance on each call, same faults. Library builds an asset library over the texts in Files and
 * notes each read in _reads. Tests join the reading ahead before they ask for a rig, so that it is
 * finished and the outcome does not hang on timing. SameGraph then compares two rigs by
 * reflection.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.Tests;

public sealed class AssetLibraryTests
{
    /// <summary>
    /// Uses many kinds of rig line, such as fades, skins, rests, mirrored joints and nested clips,
    /// so that the comparison of two rigs covers many of their fields.
    /// </summary>
    const string Figure = """
        rig Test/Figure Test/Other
        pictures Test/Figure Test/Props
        fade .25
        bone figure root 0 -75
        part body figure 0 -14
        part hand arm 100 0 show=glove rot=-25
        bone arm body 50 0
        part spark body 10 -60 show=spark alpha=0 additive
        rest body scale=1.1 tint=ffcc88
        skin winter glove=mitten body=coat
        clip swing 1
          arm.rot 0 90~Linear
          hand,-arm.x 0 10 0 *2
          event 0 Start
          event .5 Leaf 2
        clip twice 2 swing*2
        clip glow 1
          spark.alpha 0 1 0
          spark.show spark-big
        """;

    const string Plain = """
        rig Test/Plain
        part dot root 0 0
        clip idle 1
          dot.y 0 -4 0
        """;

    /// <summary>
    /// Broken hangs a part on a bone that does not exist and so fails in parsing. Gone is listed,
    /// yet reading it throws, so its text is never used.
    /// </summary>
    static readonly Dictionary<string, string> Files = new()
    {
        ["Test/Figure.rig"] = Figure,
        ["Test/Plain.rig"] = Plain,
        ["Test/Broken.rig"] = "rig Test/Broken\npart dot nowhere 0 0\n",
        ["Test/Gone.rig"] = "",
    };

    static readonly Func<string, Texture?> NoTexture = _ => null;

    /// <summary>
    /// Takes reads from the reading ahead as well as from the test's own thread, so it has to stand
    /// concurrent adding.
    /// </summary>
    readonly ConcurrentBag<string> _reads = [];

    AssetLibrary Library() => new(Files.Keys, file =>
    {
        _reads.Add(file);
        return file == "Test/Gone.rig" ? throw new FileNotFoundException(file) : System.Text.Encoding.UTF8.GetBytes(Files[file]);
    });

    [Fact]
    public void ARigReadAheadIsTheRigReadOnDemandAndIsNotReadAgain()
    {
        var ahead = Library();
        ahead.ReadRigsAhead().Join();
        // Forgets the reads made ahead, so that what is noted from here on comes from FindRig.
        _reads.Clear();
        var onDemand = Library();

        foreach (var path in new[] { "Test/Figure", "Test/Plain" })
        {
            var rig = ahead.FindRig(path, NoTexture)!;
            Assert.True(SameGraph(onDemand.FindRig(path, NoTexture), rig), path);
            Assert.Same(rig, ahead.FindRig(path, NoTexture));
        }
        // Both libraries write to the same bag. One read of each file is what the on-demand
        // library needs by itself, so the other has read nothing again.
        Assert.Equal(["Test/Figure.rig", "Test/Plain.rig"], _reads.Order());
        // The comparison tells rigs apart, down to one value.
        Assert.False(SameGraph(ahead.FindRig("Test/Figure", NoTexture), ahead.FindRig("Test/Plain", NoTexture)));
        // Comes from a library of its own, because changing the rig that ahead hands out would
        // change both sides of the comparison. The rig text says .25, so 0.3 differs in one value.
        var faded = Library().FindRig("Test/Figure", NoTexture)!;
        faded.FadeSeconds = 0.3f;
        Assert.False(SameGraph(faded, ahead.FindRig("Test/Figure", NoTexture)));
    }

    [Fact]
    public void ARigReadAheadLooksForItsPicturesWhereItsFirstCallerSays()
    {
        var library = Library();
        library.ReadRigsAhead().Join();
        var glove = Texture.White;

        // No picture finder was known while reading ahead, so the first call supplies it. The
        // later call with NoTexture gets the same rig and must not replace that finder.
        var rig = library.FindRig("Test/Figure", path => path == "Test/Props/glove" ? glove : null)!;

        Assert.Same(rig, library.FindRig("Test/Figure", NoTexture));
        Assert.Same(glove, rig.TextureOf("glove"));
    }

    [Fact]
    public void ARigHandedOutBeforeTheReadingAheadStaysTheOneHandedOut()
    {
        var library = Library();
        var first = library.FindRig("Test/Plain", NoTexture);

        library.ReadRigsAhead().Join();

        Assert.Same(first, library.FindRig("Test/Plain", NoTexture));
    }

    [Fact]
    public void ARigThatCannotBeReadFailsWhereItIsAskedForAsWithoutReadingAhead()
    {
        var ahead = Library();
        ahead.ReadRigsAhead().Join();
        var onDemand = Library();

        var expected = Assert.Throws<RigFormatException>(() => onDemand.FindRig("Test/Broken", NoTexture));
        // Asks twice, so that a failure is seen to be thrown again on the next call and not turned
        // into null or another error. A path that is not listed at all gives null instead.
        for (var call = 0; call < 2; call++)
        {
            var fault = Assert.Throws<RigFormatException>(() => ahead.FindRig("Test/Broken", NoTexture));
            Assert.Equal((expected.Line, expected.Message), (fault.Line, fault.Message));
            Assert.Throws<FileNotFoundException>(() => ahead.FindRig("Test/Gone", NoTexture));
        }
        Assert.Null(ahead.FindRig("Test/Nothing", NoTexture));
    }

    /// <summary>Whether two object graphs hold the same values, field by field, leaving out delegates.</summary>
    static bool SameGraph(object? first, object? second)
    {
        // Recursion keeps no record of objects already visited, so the graphs must not lead back
        // to themselves.
        if (first is null || second is null)
            return first is null && second is null;
        var type = first.GetType();
        if (type != second.GetType())
            return false;
        if (first is Delegate)
            return true;
        if (type.IsPrimitive || type.IsEnum || first is string or decimal)
            return first.Equals(second);
        if (first is IEnumerable items)
        {
            // Items are compared in the order they are enumerated, so two dictionaries with equal
            // entries in another order count as different.
            var (left, right) = (items.Cast<object?>().ToList(), ((IEnumerable)second).Cast<object?>().ToList());
            if (left.Count != right.Count || left.Zip(right).Any(pair => !SameGraph(pair.First, pair.Second)))
                return false;
            // The items settle it for the platform's collections, whose private fields, such as
            // spare capacity, may differ between equal ones. Other collection types go on to have
            // their fields compared too.
            if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
                return true;
        }
        // Reflection does not return the private fields of base classes through the derived type,
        // so each level is visited in turn, with DeclaredOnly keeping a field from being compared
        // twice.
        for (var declaring = type; declaring is not null; declaring = declaring.BaseType)
        {
            foreach (var field in declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!SameGraph(field.GetValue(first), field.GetValue(second)))
                    return false;
            }
        }
        return true;
    }
}
