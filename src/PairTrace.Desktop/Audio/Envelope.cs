namespace PairTrace.Desktop.Audio;

/// <summary>The loudness shape of a note: rise, fall to the held level, and the fade after release, in seconds.</summary>
internal readonly record struct Envelope(double Attack, double Decay, float Sustain, double Release)
{
    /// <summary>Struck and left to ring out: a quick rise, then a fall to silence.</summary>
    public static Envelope Pluck(double decay) => new(0.003, decay, 0f, decay);

    /// <summary>Swells in and out: for held chords.</summary>
    public static Envelope Pad(double attack, double release) => new(attack, 0.2, 0.8f, release);
}
