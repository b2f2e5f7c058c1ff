namespace PairTrace.Engine.Input;

/// <summary>
/// A component that handles keys. The input router offers each key pressed in a frame to the receivers from the
/// topmost drawn one down; the first that returns true takes it, and an open modal <see cref="UI.Overlay"/> takes
/// every key that nothing above it took.
/// </summary>
public interface IKeyReceiver
{
    /// <summary>Handles <paramref name="key"/>, which went down this frame; false hands it on to the receivers below.</summary>
    bool OnKey(Key key);
}
