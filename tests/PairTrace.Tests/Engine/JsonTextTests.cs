/*
 * Checks two text helpers: one replaces unpaired surrogate halves with U+FFFD and reports whether
 * it did, the other cuts text down to a one-line excerpt. The first also has to cope with unclosed
 * strings and cut-off escapes.
 */
using PairTrace.Engine.Platform;

namespace PairTrace.Tests.Engine;

public sealed class JsonTextTests
{
    /// <summary>
    /// An escaped backslash turns the uD800 after it into plain letters, so that row stays as it
    /// is. A lone half becomes one character, whether it came raw or as a six-character escape.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { "{\"a\":\"plain \\u00e9 \\\\uD800\"}", "{\"a\":\"plain \\u00e9 \\\\uD800\"}" },
        { "\"\\uD83D\\uDE00\"", "\"\\uD83D\\uDE00\"" },
        { "\"x\\uD83Dy\"", "\"x\uFFFDy\"" },
        { "\"x\\uDE00\\uD83D\"", "\"x\uFFFD\uFFFD\"" },
        { "\"\\ud83d\\u0041\"", "\"\uFFFD\\u0041\"" },
        { "\"raw \uD83D\uDE00 pair\"", "\"raw \uD83D\uDE00 pair\"" },
        { "\"raw \uD83D half\"", "\"raw \uFFFD half\"" },
        { "\"end \uDE00", "\"end \uFFFD" },
        { "\"cut \\uD8", "\"cut \\uD8" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Halves_of_surrogate_pairs_become_replacement_characters_and_the_rest_stays(string text, string expected)
    {
        var mended = JsonText.WithoutLoneSurrogates(text, out var changed);

        Assert.Equal(expected, mended);
        Assert.Equal(expected != text, changed);
    }

    [Theory]
    [InlineData("short", "short")]
    [InlineData("line\nbreak\ttab", "line break tab")]
    [InlineData("0123456789012345678901234567890123456789", "0123456789012345678901234567890123456789")]
    [InlineData("0123456789012345678901234567890123456789X", "0123456789012345678901234567890123456789…")]
    public void An_excerpt_is_one_short_line(string text, string expected) => Assert.Equal(expected, JsonText.Excerpt(text));

    [Fact]
    public void An_excerpt_never_cuts_a_surrogate_pair_in_two()
    {
        // The cut would fall between the two halves, so the whole pair is dropped and the excerpt
        // ends one character short.
        var text = new string('a', JsonText.ExcerptLength - 1) + "\uD83D\uDE00 and more";

        Assert.Equal(new string('a', JsonText.ExcerptLength - 1) + "…", JsonText.Excerpt(text));
    }
}
