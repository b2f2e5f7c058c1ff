using NAudio.Dsp;
using NAudio.Wave;

namespace PairTrace.Desktop.Audio;

/// <summary>Passes a mono source through a low-pass filter, softening noise into rumbles and thuds.</summary>
internal sealed class LowPassSampleProvider(ISampleProvider source, float cutoffHz) : ISampleProvider
{
    private readonly BiQuadFilter _filter = BiQuadFilter.LowPassFilter(source.WaveFormat.SampleRate, cutoffHz, 0.8f);

    public WaveFormat WaveFormat => source.WaveFormat;

    public int Read(Span<float> buffer)
    {
        var read = source.Read(buffer);
        for (var i = 0; i < read; i++)
            buffer[i] = _filter.Transform(buffer[i]);
        return read;
    }
}
