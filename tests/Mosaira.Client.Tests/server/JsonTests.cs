/*
 * Pins the reading and writing of JSON in its text, binary, compressed, signed and indented forms.
 * Text is read leniently but written strictly, so most cases compare the written result with a
 * fixed string. Damaged or absurd input must end in a failure the caller can catch, or in
 * unchanged data.
 */
using Mosaira.Client.Networking;

namespace Mosaira.Client.Tests.Networking;

public sealed class JsonTests
{
    /// <summary>
    /// Members holding empty text vanish on writing, and numbers and null come back as quoted text.
    /// Input that ends before its brackets close gives what was finished, here {}, while a bare 42
    /// gives no node. A raw line break inside a string is dropped, but an escaped tab is kept.
    /// </summary>
    [Theory]
    [InlineData("""{"a":"", "b":"x"}""", """{"b":"x"}""")]
    [InlineData("""{"n":12, "k":null, "e":[], "o":{}}""", """{"n":"12", "k":"null", "e":[  ], "o":{}}""")]
    [InlineData("[1,[2,3]]", """[ "1", [ "2", "3" ] ]""")]
    [InlineData("""{"a":{"b":1""", "{}")]
    [InlineData("[\"\\u00e9\\/ {x}:,\n\\t\\\"\"]", "[ \"é/ {x}:,\\t\\\"\" ]")]
    [InlineData("42", null)]
    public void TextIsReadLenientlyAndWrittenQuoted(string text, string? written) => Assert.Equal(written, JSON.Parse(text)?.ToString());

    [Theory]
    [InlineData("""{"a":1}}""", "Too many closing brackets")]
    [InlineData("""{"a":"1}""", "Quotation marks")]
    [InlineData("""["\u12"]""", "Malformed")]
    [InlineData("""["\""", "Quotation marks")]
    public void MalformedTextIsRefused(string text, string reason) =>
        Assert.Contains(reason, Assert.Throws<FormatException>(() => JSON.Parse(text)).Message);

    [Fact]
    public void AbsurdNestingIsRefusedInBothForms()
    {
        // The depth must be limited by the parser itself, because a stack overflow in .NET ends
        // the process and cannot be caught.
        Assert.False(JSONNode.TryParse(new string('[', 100_000), out _));
        // Each group of five bytes opens an array with one element, which nests the binary form as
        // deeply as the brackets nest the text.
        var arrays = Enumerable.Repeat<byte[]>([1, 1, 0, 0, 0], 100_000).SelectMany(bytes => bytes).ToArray();
        Assert.Throws<InvalidDataException>(() => JSONNode.LoadFromStream(new MemoryStream(arrays)));
    }

    [Fact]
    public void AMissingMemberEqualsNullUntilItIsReadAsANumberOrWritten()
    {
        // Comparing or casting a missing member adds nothing, but AsInt stores the 0 it returns,
        // so x appears in the text. Adding to a missing path creates the object and the list on
        // the way.
        var json = new JSONClass();
        Assert.True(json["x"] == null);
        Assert.Null((string?)json["x"]);
        Assert.Equal("", json["y"].Value);
        Assert.Equal(0, json["x"].AsInt);
        json["deep"]["list"].Add("v");
        Assert.Equal("""{"x":"0", "deep":{"list":[ "v" ]}}""", json.ToString());
    }

    /// <summary>
    /// The first byte of each hex value is the tag. "1" is an integer in four little-endian bytes,
    /// and 1.5 fits a float where the longer fraction needs a double. "007" and "True" would come
    /// back altered from a number or a boolean, so they stay text.
    /// </summary>
    [Theory]
    [InlineData("1", "0401000000")]
    [InlineData("1.5", "070000C03F")]
    [InlineData("3.14159265358979", "05112D4454FB210940")]
    [InlineData("true", "0601")]
    [InlineData("007", "0303303037")]
    [InlineData("True", "030454727565")]
    public void AScalarTakesTheTagThatKeepsItsText(string text, string hex)
    {
        var packed = new JSONClass { ["a"] = text }.SaveToBase64();
        Assert.Equal("02010000000161" + hex, Convert.ToHexString(Base64.Decode(packed)));
        Assert.Equal(text, JSONNode.LoadFromBase64(packed)["a"].Value);
    }

    [Fact]
    public void CompressedFilesIgnoreATailAndSurviveAnyDamage()
    {
        var path = Path.GetTempFileName();
        var json = JSON.Parse("""{"name":"모자이라", "ids":[1,2,3]}""")!;
        json.SaveToCompressedFile(path);
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("BZh9"u8.ToArray(), bytes[..4]);

        File.WriteAllBytes(path, [.. bytes, 9, 9, 9]);
        Assert.Equal(json.ToString(), JSONNode.LoadFromCompressedFile(path).ToString());
        // Flips one byte at a time across the whole file. A load may fail, but one that succeeds
        // must return the original data.
        for (var i = 0; i < bytes.Length; i++)
        {
            File.WriteAllBytes(path, [.. bytes[..i], (byte)~bytes[i], .. bytes[(i + 1)..]]);
            if (JSONNode.TryLoadFromCompressedFile(path, out var read))
                Assert.Equal(json.ToString(), read.ToString());
        }
        File.Delete(path);
    }

    /// <summary>
    /// At the top level "007" is written as 7 and "False" as false, while 12.34 keeps its quotes.
    /// The nested object falls back to the ordinary quoted form.
    /// </summary>
    [Fact]
    public void TheSignedFormWritesIntegersAndBooleansBare() =>
        Assert.Equal("""{"id":"12.34","time":1700000000000,"n":7,"renew":false,"o":{"a":"1", "b":"2"}}""",
            JSON.Parse("""{"id":12.34,"time":1700000000000,"n":"007","renew":"False","o":{"a":1,"b":2}}""")!.AsObject!.ToStringForSigned());

    [Fact]
    public void BothReadableFormsIndent()
    {
        // The node's own form indents by three spaces and quotes its values. JsonFormatter works
        // on the text, indents by four, and must leave the bracket and comma inside the string
        // alone.
        Assert.Equal("{\n   \"a\" : [ \n      \"1\", \n      \"2\"\n   ]\n}", JSON.Parse("{a:[1,2]}")!.ToString(""));
        Assert.Equal("{\n    \"a\":\n    [\n        1,\n        \"\\\"{,\"\n    ]\n}\n",
            new JsonFormatter("""{"a":[1,"\"{,"]}""").Format());
    }
}
