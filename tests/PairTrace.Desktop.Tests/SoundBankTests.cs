/*
 * Composes every listed effect and music track into float samples and checks their length,
 * loudness and ending. The name lists come from SoundNames, so a new name there is tested too.
 */
using PairTrace.Desktop.Audio;
using PairTrace.Ui;

namespace PairTrace.Desktop.Tests;

public sealed class SoundBankTests
{
    public static TheoryData<string> Effects => [.. SoundNames.Effects];

    public static TheoryData<string> Music => [.. SoundNames.Music];

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_short_audible_and_never_clips(string name)
    {
        var samples = SoundBank.Compose(name)!;

        var seconds = samples.Length / (double)SoundSketch.SampleRate;
        Assert.InRange(seconds, 0.03, 2.0);
        Assert.InRange(Peak(samples), 0.05f, 0.95f);
        // It dies away instead of stopping dead.
        Assert.True(Math.Abs(samples[^1]) < 0.01f, $"{name} ends on {samples[^1]}");
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Every_music_track_is_quiet_and_loops_without_a_seam(string name)
    {
        var samples = SoundBank.Compose(name)!;

        Assert.InRange(samples.Length / (double)SoundSketch.SampleRate, 10, 40);
        Assert.InRange(Peak(samples), 0.05f, 0.5f);
        // A loop plays the first sample straight after the last, so that jump is held to the
        // largest step the track already makes between neighbours.
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
            largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep, "the jump from the end back to the start is larger than any step inside");
    }

    [Fact]
    public void A_name_without_a_sound_composes_nothing() => Assert.Null(SoundBank.Compose("no-such-sound"));

    /// <summary>
    /// Takes absolute values so that a deep negative swing counts as much as a positive one.
    /// </summary>
    private static float Peak(float[] samples) => samples.Max(Math.Abs);
}
