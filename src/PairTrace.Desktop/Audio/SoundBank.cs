using NAudio.Wave.SampleProviders;
using PairTrace.Ui;

namespace PairTrace.Desktop.Audio;

/// <summary>
/// Composes every sound the game names (<see cref="SoundNames"/>): soft, short effects and two quiet music loops,
/// made from oscillators at start instead of read from files.
/// </summary>
internal static class SoundBank
{
    private const SignalGeneratorType Sine = SignalGeneratorType.Sin;
    private const SignalGeneratorType Triangle = SignalGeneratorType.Triangle;
    private const SignalGeneratorType Square = SignalGeneratorType.Square;

    /// <summary>The samples of the effect or music track <paramref name="name"/>; null for a name it has no sound for.</summary>
    public static float[]? Compose(string name) => name switch
    {
        SoundNames.Tap => new SoundSketch()
            .Note(0, Hz(88), 0.02, Sine, 0.3f, Envelope.Pluck(0.06))
            .Note(0, Hz(100), 0.01, Sine, 0.06f, Envelope.Pluck(0.03))
            .Render(),
        SoundNames.Match => new SoundSketch()
            .Note(0, Hz(84), 0.05, Triangle, 0.3f, Envelope.Pluck(0.16))
            .Note(0.07, Hz(91), 0.08, Triangle, 0.3f, Envelope.Pluck(0.28))
            .Note(0.07, Hz(103), 0.05, Sine, 0.06f, Envelope.Pluck(0.2))
            .Render(),
        SoundNames.Refuse => new SoundSketch()
            .Note(0, Hz(57), 0.14, Triangle, 0.32f, Envelope.Pluck(0.2), glideTo: Hz(52))
            .Note(0, Hz(58), 0.14, Sine, 0.12f, Envelope.Pluck(0.18), glideTo: Hz(53))
            .Render(),
        SoundNames.BombTick => new SoundSketch()
            .Note(0, Hz(95), 0.01, Triangle, 0.22f, Envelope.Pluck(0.07))
            .Noise(0, 0.01, 0.12f, 5000, Envelope.Pluck(0.02))
            .Render(),
        SoundNames.Explosion => new SoundSketch()
            .Noise(0, 0.15, 0.9f, 900, new Envelope(0.004, 0.9, 0f, 0.2))
            .Noise(0, 0.05, 0.3f, 3500, Envelope.Pluck(0.2))
            .Note(0, 95, 0.3, Sine, 0.55f, Envelope.Pluck(0.7), glideTo: 38)
            .Render(),
        SoundNames.Hammer => new SoundSketch()
            .Note(0, 170, 0.02, Triangle, 0.45f, Envelope.Pluck(0.18), glideTo: 120)
            .Note(0, 1240, 0.01, Sine, 0.16f, Envelope.Pluck(0.25))
            .Note(0, 1710, 0.01, Sine, 0.1f, Envelope.Pluck(0.18))
            .Noise(0, 0.02, 0.3f, 2500, Envelope.Pluck(0.06))
            .Render(),
        SoundNames.Button => new SoundSketch()
            .Note(0, Hz(76), 0.03, Sine, 0.28f, Envelope.Pluck(0.07), glideTo: Hz(83))
            .Render(),
        SoundNames.Coin => new SoundSketch()
            .Note(0, Hz(83), 0.06, Triangle, 0.25f, Envelope.Pluck(0.09))
            .Note(0, Hz(83), 0.06, Square, 0.04f, Envelope.Pluck(0.07))
            .Note(0.075, Hz(88), 0.1, Triangle, 0.25f, Envelope.Pluck(0.35))
            .Note(0.075, Hz(88), 0.1, Square, 0.04f, Envelope.Pluck(0.25))
            .Render(),
        SoundNames.Win => Arpeggio(0.11, 0.6, 72, 76, 79, 84),
        SoundNames.Lose => Arpeggio(0.22, 0.7, 67, 64, 60),
        SoundNames.HomeMusic => Loop(beatsPerMinute: 96, chords: [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]], melody: [72, 74, 76, 79, 76, 74, 72, 69, 72, 74, 76, 74, 72, 69, 67, 69]),
        SoundNames.BoardMusic => Loop(beatsPerMinute: 108, chords: [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]], melody: [69, 72, 76, 72, 74, 72, 69, 67, 69, 72, 74, 76, 79, 76, 74, 72]),
        _ => null,
    };

    /// <summary>The frequency of MIDI note <paramref name="note"/> (69 is A4, 440 Hz).</summary>
    private static double Hz(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>Notes struck one after another, the last left to ring; an octave above each shines it up.</summary>
    private static float[] Arpeggio(double step, double lastRing, params int[] notes)
    {
        var sketch = new SoundSketch();
        for (var i = 0; i < notes.Length; i++)
        {
            var ring = i == notes.Length - 1 ? lastRing : step * 2.5;
            sketch.Note(i * step, Hz(notes[i]), 0.04, Triangle, 0.26f, Envelope.Pluck(ring))
                .Note(i * step, Hz(notes[i] + 12), 0.04, Sine, 0.06f, Envelope.Pluck(ring * 0.6));
        }

        return sketch.Render();
    }

    /// <summary>
    /// Two rounds of four chords, a bar (four beats) each: held chord tones, a bass note on beats one and three, and a
    /// light melody of eighth notes running over both rounds (one note per two eighths of <paramref name="melody"/>).
    /// </summary>
    private static float[] Loop(int beatsPerMinute, int[][] chords, int[] melody)
    {
        var beat = 60.0 / beatsPerMinute;
        var bar = 4 * beat;
        var bars = chords.Length * 2;
        var sketch = new SoundSketch();
        for (var b = 0; b < bars; b++)
        {
            var chord = chords[b % chords.Length];
            var start = b * bar;
            foreach (var note in chord)
                sketch.Note(start, Hz(note), bar - 0.3, Sine, 0.035f, Envelope.Pad(0.35, 0.6));
            sketch.Note(start, Hz(chord[0] - 12), beat * 1.5, Triangle, 0.09f, Envelope.Pluck(beat * 1.8))
                .Note(start + 2 * beat, Hz(chord[0] - 12), beat * 1.5, Triangle, 0.07f, Envelope.Pluck(beat * 1.8));
        }

        var noteLength = bars * bar / melody.Length;
        for (var i = 0; i < melody.Length; i++)
            sketch.Note(i * noteLength, Hz(melody[i]), noteLength * 0.4, Triangle, 0.06f, Envelope.Pluck(noteLength * 1.2));
        return sketch.RenderLoop(bars * bar);
    }
}
