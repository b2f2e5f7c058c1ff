using NAudio.Wave;
using NAudio.Wave.SampleProviders;

namespace PairTrace.Desktop.Audio;

/// <summary>
/// A sound being composed: notes and noise bursts laid on a timeline, each an NAudio oscillator shaped by an envelope,
/// summed into one mono buffer of <see cref="SampleRate"/> samples a second.
/// </summary>
internal sealed class SoundSketch
{
    public const int SampleRate = 44100;

    private readonly List<(double Start, ISampleProvider Voice)> _voices = [];

    /// <summary>A note of <paramref name="frequency"/> Hz held for <paramref name="seconds"/>, gliding to <paramref name="glideTo"/> Hz when given.</summary>
    public SoundSketch Note(double start, double frequency, double seconds, SignalGeneratorType wave, float gain, Envelope shape, double? glideTo = null)
    {
        var oscillator = new SignalGenerator(SampleRate, 1) { Type = wave, Frequency = frequency, Gain = gain };
        if (glideTo is { } end)
        {
            oscillator.Type = SignalGeneratorType.Sweep;
            oscillator.FrequencyEnd = end;
            // The sweep starts over after its length; make it outlast the note and its release.
            oscillator.SweepLengthSecs = seconds + shape.Release + 0.05;
        }

        return Voice(start, oscillator, seconds, shape);
    }

    /// <summary>A burst of white noise softened below <paramref name="cutoffHz"/>.</summary>
    public SoundSketch Noise(double start, double seconds, float gain, float cutoffHz, Envelope shape)
    {
        var noise = new SignalGenerator(SampleRate, 1) { Type = SignalGeneratorType.White, Gain = gain };
        return Voice(start, new LowPassSampleProvider(noise, cutoffHz), seconds, shape);
    }

    /// <summary>Every voice summed, from the start to the end of the last one.</summary>
    public float[] Render() => Mix(loopSeconds: null);

    /// <summary>
    /// Every voice summed into exactly <paramref name="seconds"/>; what rings past the end is laid over the start, so the
    /// buffer loops without a seam.
    /// </summary>
    public float[] RenderLoop(double seconds) => Mix(seconds);

    private SoundSketch Voice(double start, ISampleProvider source, double seconds, Envelope shape)
    {
        _voices.Add((start, new EnvelopedSampleProvider(source, shape, seconds)));
        return this;
    }

    private float[] Mix(double? loopSeconds)
    {
        var rendered = new List<(int Start, float[] Samples)>(_voices.Count);
        var end = 0;
        foreach (var (start, voice) in _voices)
        {
            var samples = ReadAll(voice);
            var first = (int)(start * SampleRate);
            rendered.Add((first, samples));
            end = Math.Max(end, first + samples.Length);
        }

        var length = loopSeconds is { } loop ? (int)(loop * SampleRate) : end;
        var mix = new float[length];
        foreach (var (start, samples) in rendered)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                var at = start + i;
                if (loopSeconds is null || at < length)
                    mix[at] += samples[i];
                else
                    mix[at % length] += samples[i];
            }
        }

        return mix;
    }

    private static float[] ReadAll(ISampleProvider voice)
    {
        var samples = new List<float>(SampleRate);
        var block = new float[1024];
        int read;
        while ((read = voice.Read(block)) > 0)
            samples.AddRange(block.AsSpan(0, read));
        return [.. samples];
    }
}
