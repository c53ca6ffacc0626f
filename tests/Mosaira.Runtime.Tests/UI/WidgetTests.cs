/*
 * Drives buttons, scroll lists, input fields and wrapped text through simulated input, then checks
 * what they report. Handlers append to the Trace inherited from SteppedWorld, so its order and
 * content show which widgets reacted. Box builds the pointer-taking image that the scenes stand
 * on, and AddButton puts a button on one. Input sent with Input.Send calls is followed by Step
 * before its outcome is asserted. The last test uses a TextLayout alone, without a scene.
 */
using System.Numerics;
using Mosaira.Runtime.Typography;
using Mosaira.Runtime.UI;

namespace Mosaira.Runtime.Tests;

public class WidgetTests : SteppedWorld
{
    /// <summary>
    /// The alpha 0 blocker still swallows the first click, so Trace stays empty. The mirrored
    /// button, a later child of the same canvas, then takes the second despite its negative X and
    /// zero Z scale. Disabling the front canvas lets the third through to "low".
    /// </summary>
    [Fact]
    public void TheFrontmostWidgetTakesAClickHoweverQuickOrTransparent()
    {
        var (high, low) = (Canvas.Create("high", 2).Node, Canvas.Create("low", 1).Node);
        AddButton("low", low);
        var blocker = Box(high, 100);
        blocker.Get<Image>().Alpha = 0;
        Click(Screen.Center);
        Assert.Empty(Trace);

        AddButton("mirrored", high).Node.LocalScale = new(-1, 1, 0);
        Click(Screen.Center);
        high.Get<Canvas>().Enabled = false;
        Click(Screen.Center);
        Assert.Equal(["mirrored", "low"], Trace);
    }

    [Fact]
    public void ADragScrollsInsteadOfClickingAndTheListSpringsBackAtItsEnd()
    {
        var view = Box(Canvas.Create("canvas", 0).Node, 200);
        view.ClipsChildren = true;
        // Content 600 tall in a view of 200 leaves 400 units of travel, the divisor in the wheel
        // check below.
        var scroll = view.Add(new ScrollRect
        {
            Content = new("content", view)
            {
                Size = new(200, 600), Pivot = new(0.5f, 1),
                AnchoredPosition = new(0, 100)
            }
        });
        AddButton("row", scroll.Content).Node.Size = new(200, 2000);
        List<float> reported = [];
        scroll.Scrolled += position => reported.Add(position.Y);

        // The row is 2000 tall, but this point is 200 above the centre of a view that reaches only
        // 100, so clipping must keep the click from it.
        Click(Screen.Center + new Vector2(0, 200));
        Input.SendButton(Screen.Center, down: true);
        // Moving 900 overshoots the 400 of travel: the position starts at 1, is reported below 0,
        // and must have settled at 0 after the steps.
        Input.SendButton(Screen.Center + new Vector2(0, 900), down: false);
        Step(40);
        Assert.Empty(Trace);
        Assert.Equal(1, reported[0]);
        Assert.True(reported.Min() < 0);
        Assert.Equal(0, scroll.NormalizedY, 0.001);

        Input.SendMove(Screen.Center);
        Input.SendWheel(2);
        Step(10);
        Assert.Equal(2 * scroll.WheelStep / 400, scroll.NormalizedY, 0.001);
    }

    [Theory]
    [InlineData(false, "a😀b", "a😀한")]
    [InlineData(true, "-1x2-3456", "-12")]
    public void AFieldFiltersTypingAndKeepsItsKeysFromTheGame(bool integerOnly, string typed, string expected)
    {
        // In the integer case "-1x2-3456" loses the x and the second minus and stops at the limit
        // as "-123"; Backspace leaves "-12", and the composed syllable is refused. In the other
        // case Backspace removes only the b, not half of the emoji.
        var node = Box(Canvas.Create("canvas", 0).Node, 200);
        var field = node.Add(
            new InputField { Display = node.Add<Text>(), Caret = new("caret", node), CharacterLimit = 4, IntegerOnly = integerOnly });
        field.EditEnded += ended => Trace.Add(ended.Value);
        Click(Screen.Center);
        Input.SendText(typed);
        Input.SendKey(Key.Backspace, down: true);
        Input.SendComposition("하");
        Input.SendText("한");
        Input.SendKey(Key.Escape, down: true);
        Step();
        Assert.Equal([expected], Trace);
        // Escape ends the edit without counting as Back, though the raw key state still shows both
        // keys for this one step.
        Assert.False(Input.BackPressed);
        Assert.True(Input.KeyPressed(Key.Escape) && Input.KeyPressed(Key.Backspace));
        Step();
        Assert.False(Input.KeyPressed(Key.Escape));
    }

    [Theory]
    [InlineData("Pick two free tiles that match and watch them pop")]
    [InlineData("같은 그림의 타일 두 개를 골라 짝을 맞춰 보세요")]
    [InlineData("同じ絵のタイルを選んで、ペアにしましょう。")]
    [InlineData("เลือกแผ่นกระเบื้องที่เหมือนกันสองแผ่นเพื่อจับคู่")]
    public void EveryScriptWrapsAndShrinksIntoItsBox(string value)
    {
        var text = new Node { Size = new(120, 60) }.Add(new Text { Value = value, FontSize = 30, Wrap = true });
        Assert.True(text.Layout.Overflows);
        text.BestFit = true;
        Assert.False(text.Layout.Overflows || text.Layout.HasMissingGlyphs);
        Assert.InRange(text.Layout.LineCount, 2, 5);

        // Markup must add no width, even with the opening tag in capitals and the closing one in
        // small letters.
        var width = text.PreferredWidth;
        text.Value = $"<COLOR=#ff8800>{value}</color>";
        Assert.Equal(width, text.PreferredWidth);
    }

    [Fact]
    public void ALineNeverBeginsWithClosingPunctuation()
    {
        // A width of 31 holds three characters of size 10, which would leave "。" to open the
        // second line. The break therefore moves before "う", at index 2.
        var layout = new TextLayout();
        layout.Set("あいう。え", new(10, TextAlign.UpperLeft, Wrap: true, 0, Rich: false, 1, 0), new(31, 100));
        Assert.Equal(0, layout.CaretPosition(2).X);
    }

    static Node Box(Node parent, float size) => new Node("box", parent) { Size = new(size) }.Add(new Image { TakesPointer = true }).Node;

    Button AddButton(string name, Node parent)
    {
        var button = Box(parent, 100).Add<Button>();
        button.Clicked += () => Trace.Add(name);
        return button;
    }
}
