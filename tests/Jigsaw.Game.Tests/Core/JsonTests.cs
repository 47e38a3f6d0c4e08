/*
 * Checks the exact text that JSON values produce and how text given to a value is parsed. Spacing
 * counts, since results are compared as whole strings: array items are parted by a comma and a
 * space, object members by a comma alone.
 */
namespace Jigsaw.Game.Tests.Core;

public sealed class JsonTests
{
    [Fact]
    public void A_payload_has_the_text_that_the_back_ends_expect()
    {
        var list = new JsonProperty();
        list.Add(new JsonObject { ["id"] = new(3), ["num"] = new(2) });
        list.Add(new JsonObject());
        // Names match whatever their case: "channel" replaces the value of "Channel", which keeps
        // its spelling and its first place.
        var payload = new JsonObject { ["Channel"] = new("x"), ["number_game"] = new(7), ["list"] = list, ["channel"] = new("store") };

        Assert.Equal("""{"Channel": "store","number_game": 7,"list": [{"id": 3,"num": 2}, {}]}""", payload.ToString());
    }

    /// <summary>
    /// Text that reads as a number is written as one, so " 007 " becomes 7. Blank text after a
    /// nested item counts as an item, hence the final " " in the array, and spaces within a name
    /// are dropped.
    /// </summary>
    [Theory]
    [InlineData(" 007 ", "7")]
    [InlineData("1,234.50", "1234.5")]
    [InlineData("1e20", "1E+20")]
    [InlineData("0.00001", "1E-05")]
    [InlineData("2021-05-01", "\"2021-05-01\"")]
    [InlineData("NaN", "\"NaN\"")]
    [InlineData("", "\"\"")]
    [InlineData("\"", "\"\\\"\"")]
    [InlineData(null, "null")]
    [InlineData("true", "true")]
    [InlineData("a\\\n\u0001", @"""a\\\n\u0001""")]
    [InlineData(@"'it\'s \u0041'", "\"it's A\"")]
    [InlineData("""[1, "a,\"]",[2,[]],{'k':null} ]""", """[1, "a,\"]", [2, []], {"k": null}, " "]""")]
    [InlineData("""{ "a b": "x y", 'c': [1, 2], d: {"e": false} }""", """{"ab": "x y","c": [1, 2],"d": {"e": false}}""")]
    public void A_value_given_as_text_is_parsed(string? text, string written) => Assert.Equal(written, new JsonProperty(text).ToString());

    [Fact]
    public void Misuse_and_malformed_text_are_refused()
    {
        var text = new JsonProperty("abc");

        Assert.Throws<InvalidOperationException>(() => text.Add(1));
        Assert.Throws<InvalidOperationException>(() => text["name"] = text);
        Assert.Throws<ArgumentException>(() => text.SetValue(new object()));
        Assert.Throws<FormatException>(() => text.Parse("[[1]"));
        Assert.Throws<FormatException>(() => text.Parse("{a:1]}"));
        // The failed parses must leave the earlier value in place.
        Assert.Equal("abc", text.Value);
    }
}
