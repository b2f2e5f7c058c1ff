namespace PairTrace.Engine.Tweens;

/// <summary>Interpolates in real numbers, rounds to nearest (halves away from zero) and writes only changed values.</summary>
internal sealed class IntTween(TweenRunner runner, ValueAccess<int> access, int end, float duration)
    : ValueTween<int>(runner, access, end, duration)
{
    /// <summary>A new tween, or an ended one handed back for reuse.</summary>
    internal static IntTween Create(TweenRunner runner, ValueAccess<int> access, int end, float duration)
    {
        var spare = runner.TakeSpare<IntTween>();
        if (spare is null)
            return new IntTween(runner, access, end, duration);
        spare.Reuse(runner, access, end, duration);
        return spare;
    }

    private bool _hasWritten;
    private int _lastWritten;

    private protected override void OnReuse()
    {
        _hasWritten = false;
        _lastWritten = 0;
    }

    private protected override int Lerp(int a, int b, float t) =>
        (int)Math.Round(a + ((double)b - a) * t, MidpointRounding.AwayFromZero);

    private protected override int Add(int a, int b) => a + b;

    private protected override int Subtract(int a, int b) => a - b;

    private protected override int Multiply(int value, int times) => value * times;

    private protected override void Write(int value)
    {
        if (_hasWritten && value == _lastWritten)
            return;
        _hasWritten = true;
        _lastWritten = value;
        base.Write(value);
    }
}
