/*
 * Follows the consent answer from the start of the game to a stored acceptance, and the reporting
 * of a consent string. CheckGDPRindex is -1 until an answer arrives, then 1 if consent must be
 * asked for and 0 if not. An explicit ConsentRegion outranks the locale.
 */
using System.Buffers.Text;
using static Jigsaw.Game.Tests.Platform.PlatformPlayer;

namespace Jigsaw.Game.Tests.Platform;

public sealed class ConsentTests
{
    [Theory]
    [InlineData("en-US", null, 0)]
    [InlineData("", null, 0)]
    [InlineData("de_DE.UTF-8", null, 1)]
    [InlineData("de-DE", false, 0)]
    [InlineData("en-US", true, 1)]
    public void The_answer_comes_unasked_and_an_acceptance_is_remembered(string locale, bool? setting, int answer)
    {
        using Player player = Start(new() { ConsentRegion = setting }, locale);
        Assert.Equal(-1, Sdk.CheckGDPRindex);

        player.Restart().Game.Step();
        Assert.Equal(answer, Sdk.CheckGDPRindex);
        Sdk.SetGDPRResult();
        player.Restart().Game.Step();

        // Even where the answer was 1, the remembered acceptance turns it into 0.
        Assert.Equal(0, Sdk.CheckGDPRindex);
    }

    [Theory]
    [InlineData("1")]
    [InlineData("yes#0#0")]
    public void A_malformed_answer_changes_nothing(string answer)
    {
        using Player player = Start();

        Sdk.SetGDPRCallBack(answer);

        Assert.Equal(-1, Sdk.CheckGDPRindex);
        player.Game.Log.ExpectError("malformed");
    }

    [Theory]
    [InlineData(new[] { 106, 152 }, "Continue")]
    [InlineData(new[] { 176, 179 }, "Accept All")]
    [InlineData(new[] { 140 }, "Confirm choice")]
    [InlineData(new[] { 185 }, "Confirm choice")]
    public void A_consent_string_is_classified_and_kept_out_of_the_log(int[] clearedBits, string choice)
    {
        using Player player = Start();
        // Starts with 208 set bits and clears the listed ones, counting from the highest bit of
        // each byte. Bit 106 is in byte 13 under mask 0x20, which leaves 0xDF there.
        byte[] core = [.. Enumerable.Repeat(byte.MaxValue, 26)];
        foreach (int bit in clearedBits)
            core[bit / 8] &= (byte)~(0x80 >> bit % 8);

        string bits = GDPRTcfTools.String2Unicode(Base64Url.EncodeToString(core) + ".second-segment");
        GDPRTcfTools.SendPrivacyEvent(bits);

        Assert.Equal(choice, (string?)Assert.Single(player.Journal("wyx_GDPR_TCF")).Values["button"]);
        // Six set bits are "_" in Base64Url but "/" in plain Base64, so a log of either spelling
        // is caught.
        Assert.False(player.Game.Log.Contains(bits) || player.Game.Log.Contains("////"));
    }
}
