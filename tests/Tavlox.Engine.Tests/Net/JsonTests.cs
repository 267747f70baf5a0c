/*
 * Checks that Json gives a value only to the getter of its own kind and a default to the others,
 * and that text and UTF-8 bytes are read alike.
 */
using System.Text;

namespace Tavlox.Engine.Tests;

public class JsonTests
{
    /// <summary>
    /// 12.0 is a float but no integer; 3000000000 is above the largest int, 2147483647, so only
    /// Float gives it; 1e99 is too large for a float and gives 0, not infinity. A lone surrogate
    /// becomes U+FFFD, while a pair and an escaped backslash stay.
    /// </summary>
    [Theory]
    [InlineData("12", 12, 12f, false, null)]
    [InlineData("12.0", 0, 12f, false, null)]
    [InlineData("3000000000", 0, 3e9f, false, null)]
    [InlineData("1e99", 0, 0f, false, null)]
    [InlineData("\"3\"", 0, 0f, false, "3")]
    [InlineData(@"""\ud800 \\ud800 \ud83d\ude00 \uDC00""", 0, 0f, false, "\uFFFD \\ud800 \ud83d\ude00 \uFFFD")]
    [InlineData("true", 0, 0f, true, null)]
    [InlineData("1", 1, 1f, false, null)]
    [InlineData("null", 0, 0f, false, null)]
    [InlineData("[1]", 0, 0f, false, null)]
    public void A_value_is_only_read_as_its_own_kind(string value, int integer, float real, bool boolean, string? text)
    {
        var whole = $$"""{"key":{{value}}}""";
        foreach (var json in new[] { Json.Parse(whole), Json.Parse(Encoding.UTF8.GetBytes(whole)) })
        {
            Assert.Equal((integer, real, boolean, text), (json.Int("key"), json.Float("key"), json.Bool("key"), json.Text("key")));
            // Going deeper into a value that has no such member must give an empty result and not
            // throw.
            Assert.False(json["key"]["deeper"][3].HasValue);
        }
    }

    [Fact]
    public void Bytes_that_are_not_UTF_8_are_read_as_the_text_that_they_decode_to()
    {
        // The byte 0xFF never occurs in valid UTF-8, so it decodes to U+FFFD.
        byte[] answer = [(byte)'[', (byte)'"', (byte)'a', 0xFF, (byte)'"', (byte)']'];
        Assert.Equal("a\uFFFD", Json.Parse(answer)[0].AsText);
    }
}
