using System.Numerics;

namespace PairTrace.Engine.Input;

/// <summary>
/// Pointer and keyboard input. The host (or a test) queues events between frames; the engine consumes them at
/// the start of the next frame, in order, so a press and a release within one frame are both seen.
/// </summary>
public sealed class InputState
{
    private static readonly int _keyCount = Enum.GetValues<Key>().Length;

    private readonly List<PointerEvent> _queuedPointer = [];
    private readonly List<PointerEvent> _framePointer = [];
    private readonly List<char> _queuedText = [];
    private readonly List<char> _frameText = [];
    private readonly bool[] _held = new bool[_keyCount];
    private readonly bool[] _queuedPressed = new bool[_keyCount];
    private readonly bool[] _pressed = new bool[_keyCount];

    /// <summary>The pointer's last position in canvas units.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerHeld { get; private set; }

    /// <summary>This frame's pointer events, oldest first.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => _framePointer;

    /// <summary>The characters typed during the last frame, oldest first.</summary>
    public IReadOnlyList<char> TypedText => _frameText;

    public bool IsKeyHeld(Key key) => _held[(int)key];

    /// <summary>True in the frame after <paramref name="key"/> went down.</summary>
    public bool WasKeyPressed(Key key) => _pressed[(int)key];

    public void MovePointer(Vector2 canvasPosition)
    {
        if (canvasPosition == PointerPosition)
            return;
        PointerPosition = canvasPosition;
        _queuedPointer.Add(new PointerEvent(PointerEventKind.Move, canvasPosition));
    }

    public void PressPointer(Vector2 canvasPosition)
    {
        PointerPosition = canvasPosition;
        IsPointerHeld = true;
        _queuedPointer.Add(new PointerEvent(PointerEventKind.Down, canvasPosition));
    }

    public void ReleasePointer(Vector2 canvasPosition)
    {
        PointerPosition = canvasPosition;
        IsPointerHeld = false;
        _queuedPointer.Add(new PointerEvent(PointerEventKind.Up, canvasPosition));
    }

    public void Scroll(float wheelDelta) =>
        _queuedPointer.Add(new PointerEvent(PointerEventKind.Wheel, PointerPosition, wheelDelta));

    public void PressKey(Key key)
    {
        if (!_held[(int)key])
            _queuedPressed[(int)key] = true;
        _held[(int)key] = true;
    }

    public void ReleaseKey(Key key) => _held[(int)key] = false;

    public void TypeCharacter(char c) => _queuedText.Add(c);

    /// <summary>Makes the queued events this frame's events.</summary>
    internal void BeginFrame()
    {
        _framePointer.Clear();
        _framePointer.AddRange(_queuedPointer);
        _queuedPointer.Clear();
        _frameText.Clear();
        _frameText.AddRange(_queuedText);
        _queuedText.Clear();
        Array.Copy(_queuedPressed, _pressed, _keyCount);
        Array.Clear(_queuedPressed);
    }
}
