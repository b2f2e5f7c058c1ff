using NAudio.Dsp;
using NAudio.Wave;

namespace PairTrace.Desktop.Audio;

/// <summary>
/// Shapes a mono source with an attack-decay-sustain-release envelope whose gate closes after a fixed time, so a note
/// ends by itself; reading ends when the release has died away.
/// </summary>
internal sealed class EnvelopedSampleProvider : ISampleProvider
{
    private readonly ISampleProvider _source;
    private readonly EnvelopeGenerator _envelope = new();
    private readonly int _gateSamples;
    private int _position;

    public EnvelopedSampleProvider(ISampleProvider source, Envelope shape, double holdSeconds)
    {
        _source = source;
        var rate = source.WaveFormat.SampleRate;
        _envelope.AttackRate = (float)(shape.Attack * rate);
        _envelope.DecayRate = (float)(shape.Decay * rate);
        _envelope.SustainLevel = shape.Sustain;
        _envelope.ReleaseRate = (float)(shape.Release * rate);
        _envelope.Gate(true);
        _gateSamples = (int)(holdSeconds * rate);
    }

    public WaveFormat WaveFormat => _source.WaveFormat;

    public int Read(Span<float> buffer)
    {
        if (_envelope.State == EnvelopeGenerator.EnvelopeState.Idle)
            return 0;
        var read = _source.Read(buffer);
        for (var i = 0; i < read; i++)
        {
            if (_position++ == _gateSamples)
                _envelope.Gate(false);
            buffer[i] *= _envelope.Process();
            if (_envelope.State == EnvelopeGenerator.EnvelopeState.Idle)
                return i + 1;
        }

        return read;
    }
}
