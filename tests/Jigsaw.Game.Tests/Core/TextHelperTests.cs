/*
 * Checks the text and collection helpers: packed ids and flags, number and date parsing, escapes,
 * hexadecimal bits and searches in lists. Packed forms are compared character by character,
 * because data already stored must stay readable. Inputs that can't be parsed give a default value
 * or are left out, in some cases with a log entry.
 */
using System.Collections;
using CsCheck;

namespace Jigsaw.Game.Tests.Core;

public sealed class TextHelperTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Ids_keep_their_stored_form_and_those_that_do_not_fit_are_left_out()
    {
        string packed = StringUtility.CompressIntString(["0", "125", "16002", "126", "-1", "40000", "16001"]);

        // Each id takes two characters, id / 126 + 1 and id % 126 + 1. So 126 gives 2, 1 and 16001
        // gives 127, 126, which is the largest that fits.
        Assert.Equal([1, 1, 1, 126, 2, 1, 127, 126], packed.Select(code => (int)code));
        Assert.Equal(["0", "125", "126", "16001"], StringUtility.DepressToIntStrings(packed));
        Assert.True(game.Log.Contains("ID: 16002"));
        // Three characters don't make whole pairs, so nothing is read.
        Assert.Empty(StringUtility.DepressToIntStrings("abc"));
    }

    [Fact]
    public void Flags_keep_their_stored_form_and_read_back_padded()
    {
        // Six flags go into a character, lowest bit first, added to 32. The first six give 1 and
        // thus "!", the last two give 2 and thus a quotation mark.
        Assert.Equal("!\"", StringUtility.ConvertBitArrayToString(new([true, false, false, false, false, false, false, true])));

        Gen.Bool.Array.Sample(flags =>
        {
            BitArray read = StringUtility.ConvertStringToBitArray(StringUtility.ConvertBitArrayToString(new(flags)));
            // Reading back fills up to a multiple of six with false: 8 flags return as 12, while 6
            // or none get no padding.
            Assert.Equal([.. flags, .. new bool[(6 - flags.Length % 6) % 6]], read.Cast<bool>());
        });
    }

    /// <summary>
    /// Brackets mean a negative number, and thousands separators and exponents are accepted. A
    /// fraction doesn't fit an int and gives 0.
    /// </summary>
    [Theory]
    [InlineData(" (1,000) ", -1000)]
    [InlineData("1e3", 1000)]
    [InlineData("1.5", 0)]
    [InlineData(null, 0)]
    public void A_number_that_does_not_parse_is_zero(string? text, int number) => Assert.Equal(number, text.ParseToInt32());

    [Fact]
    public void A_day_is_stored_as_eight_digits()
    {
        Assert.Equal("2024.02.29", "20240229".ParseToDateTime().DateTimeToString(true, ".", "."));
        Assert.Equal(DateTime.MinValue, "2024-02-29".ParseToDateTime());
        game.Log.ExpectError("time string's format is wrong");
    }

    [Fact]
    public void A_week_runs_from_Monday_to_Sunday()
    {
        // A Sunday. Six days earlier is the Monday of the same week, and the next day begins a new
        // one.
        var sunday = new DateTime(2026, 3, 1, 23, 0, 0);

        Assert.True(sunday.IsSameWeek(sunday.AddDays(-6)));
        Assert.False(sunday.IsSameWeek(sunday.AddDays(1)));
    }

    [Theory]
    [InlineData(@"a\#b#c\nd", "a,b#c\nd")]
    [InlineData(@"\q\\\", @"\")]
    [InlineData(@"\u0041\u00e9", "Aé")]
    [InlineData(@"\u00", "00")]
    public void A_table_text_is_unescaped(string text, string expected) => Assert.Equal(expected, text.ParseString());

    [Fact]
    public void Hexadecimal_digits_hold_their_highest_bit_first()
    {
        BitArray bits = "a1".HexStrToBitArray()!;

        // The digit a is 1010 and 1 is 0001, read from left to right.
        Assert.Equal([true, false, true, false, false, false, false, true], bits.Cast<bool>());
        Assert.Equal("a1", bits.BitArrayToHexStr());
    }

    [Fact]
    public void Texts_are_found_by_content_and_other_objects_by_identity()
    {
        var ids = new LinkedList<string>(["3", "5", "3", "3"]);
        // Builds a separate string object, so a match proves that the content is compared.
        ids.RemoveElement(new string('3', 1), firstOnly: true);
        Assert.Equal(["5", "3", "3"], ids);
        ids.RemoveElement("3");
        Assert.Equal(["5"], ids);

        List<Version> versions = [new(1, 0), new(1, 0)];
        // An equal but different object is not found. The two equal versions in the list also stay
        // distinct for the comparer.
        Assert.False(versions.ContainElement(new Version(1, 0)));
        Assert.True(versions.ContainElement(versions[1], out int index) && index == 1);
        Assert.Equal(2, versions.Distinct(new ObjectComparer<Version>()).Count());
    }
}
