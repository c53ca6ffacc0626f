using Mosaira.Runtime.Typography;

namespace Mosaira.Runtime.Tests.Typography;

public class LineBreakTests
{
    /// <summary>The bar marks the place asked about; it is not part of the text.</summary>
    [Theory]
    // Closing punctuation, small kana and the prolonged sound mark never begin a line.
    [InlineData("購入しますか|？", "Forced")]
    [InlineData("ハー|ト", "Tolerable")]
    [InlineData("ハ|ーと", "Forced")]
    [InlineData("チェッ|ク", "Tolerable")]
    [InlineData("チ|ェック", "Forced")]
    [InlineData("まっ|て", "Tolerable")]
    [InlineData("ま|って", "Forced")]
    [InlineData("他说|“好”", "Good")]
    [InlineData("他说“好|”", "Forced")]
    [InlineData("打折|％", "Forced")]
    [InlineData("请稍候|……", "Forced")]
    // Opening brackets never end a line.
    [InlineData("他说“|好”", "Forced")]
    [InlineData("「|ハート」", "Forced")]
    [InlineData("打开|《游戏》", "Good")]
    // Latin words and numbers stay whole inside Chinese and Japanese text.
    [InlineData("登录Loc|al Records", "Forced")]
    [InlineData("获得1,0|00金币", "Forced")]
    [InlineData("获得1|,000金币", "Forced")]
    [InlineData("获得|1,000金币", "Good")]
    [InlineData("1,000|金币", "Good")]
    [InlineData("ジェム2|5個", "Forced")]
    // Chinese breaks between any two characters; Japanese prefers the end of a phrase.
    [InlineData("宝物藏在关|卡里", "Good")]
    [InlineData("お知らせも|要チェック", "Good")]
    [InlineData("お知|らせ", "Tolerable")]
    [InlineData("。お|知らせ", "Tolerable")]
    [InlineData("ご|利用", "Tolerable")]
    [InlineData("みなさんお|茶を", "Good")]
    [InlineData("入|力してください", "Tolerable")]
    [InlineData("入力して|ください", "Tolerable")]
    [InlineData("ね。|お知らせ", "Good")]
    [InlineData("ステージに|隠れて", "Good")]
    [InlineData("ジェム|25個", "Tolerable")]
    [InlineData("ハートを|5個", "Good")]
    // Spaces and the other scripts keep their rules.
    [InlineData("Pick two| tiles", "Forced")]
    [InlineData("Pick two |tiles", "Good")]
    [InlineData("타일 |두 개", "Good")]
    [InlineData("타|일", "Forced")]
    [InlineData("เลือก|แผ่น", "Tolerable")]
    // A path breaks after a separator; a fraction and a hidden folder's dot do not.
    [InlineData("/home/|player/server.db", "Good")]
    [InlineData(@"C:\Users\|Player", "Good")]
    [InlineData("/home/player/|.local", "Forced")]
    [InlineData("1/|2", "Forced")]
    public void FollowsEachLanguagesRules(string marked, string expected)
    {
        var text = marked.Replace("|", "");
        Assert.Equal(Enum.Parse<BreakQuality>(expected), LineBreaks.Before(text, marked.IndexOf('|'), LineBreaks.IsJapanese(text)));
    }

    [Theory]
    [InlineData("ギフトコードを入力してね。お知らせも要チェック！", 14, "ギフトコードを入力してね。", "お知らせも要チェック！")]
    [InlineData("宝物藏在关卡里，通关即可找到。", 9, "宝物藏在关卡里，通", "关即可找到。")]
    [InlineData("你已获得了奖励10,000金币", 8, "你已获得了奖励", "10,000金币")]
    // Korean breaks only between words, even where the last word is short.
    [InlineData("친구와 함께할 수 있어요", 8, "친구와 함께할 수 ", "있어요")]
    [InlineData("보석 1,000개를 받았어요", 7, "보석 1,000개를 ", "받았어요")]
    public void LaysWholeLinesOut(string text, int charactersPerLine, string firstLine, string secondLine)
    {
        var layout = new TextLayout();
        layout.Set(text, new(10, TextAlign.UpperLeft, Wrap: true, 0, Rich: false, 1, 0), new(charactersPerLine * 10 + 1, 100));
        var second = firstLine.Length;
        Assert.Equal((2, false), (layout.LineCount, layout.SplitsWords));
        Assert.Equal(0, layout.CaretPosition(second).X);
        Assert.NotEqual(0, layout.CaretPosition(second - 1).X);
        Assert.Equal(text, firstLine + secondLine);
    }

    [Fact]
    public void SaysSoWhenAWordIsWiderThanItsLine()
    {
        var layout = new TextLayout();
        layout.Set("받을수있어요", new(10, TextAlign.UpperLeft, Wrap: true, 0, Rich: false, 1, 0), new(41, 100));
        Assert.Equal((2, true), (layout.LineCount, layout.SplitsWords));
    }

    [Fact]
    public void TheSameTextSetAgainCostsNothing()
    {
        var layout = new TextLayout();
        var style = new TextStyle(10, TextAlign.LowerRight, Wrap: true, 1, Rich: false, 1, 0);
        layout.Set("Tap to play", style, new(60, 100));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            layout.Set("Tap to play", style with { }, new(60, 100));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void StylesAreEqualOnlyWhenEveryPartIs()
    {
        var style = new TextStyle(10, TextAlign.UpperLeft, Wrap: false, 0, Rich: false, 1, 0);
        TextStyle[] others =
        [
            style with { Size = 11 }, style with { Align = TextAlign.UpperCenter }, style with { Wrap = true },
            style with { Outline = 1 }, style with { Rich = true }, style with { LineSpacing = 1.5f }, style with { MinSize = 8 },
        ];
        Assert.All(others, other => Assert.NotEqual(style, other));
        Assert.Equal(others.Length, others.Distinct().Count());
        Assert.Equal((style, style.GetHashCode()), (style with { }, (style with { }).GetHashCode()));
        Assert.Equal(style with { Size = float.NaN }, style with { Size = float.NaN });
    }
}
