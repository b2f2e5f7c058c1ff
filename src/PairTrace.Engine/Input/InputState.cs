using System.Numerics;

namespace PairTrace.Engine.Input;

/// <summary>
/// Pointer, keyboard and gamepad input. The host (or a test) queues events between frames; the engine consumes them at
/// the start of the next frame, in order, so a press and a release within one frame are both seen.
/// </summary>
/// <remarks>
/// A gamepad button is pressed as the key it is bound to (<see cref="BindPad"/>): by default the d-pad is the arrow
/// keys, the south button Enter, the east button and Select the back key, Start Enter. Keys are handed to the scene
/// by <see cref="UI.InputRouter"/>, not read here.
/// </remarks>
public sealed class InputState
{
    private static readonly int _keyCount = Enum.GetValues<Key>().Length;
    private static readonly int _padCount = Enum.GetValues<PadButton>().Length;

    private readonly List<PointerEvent> _queuedPointer = [];
    private readonly List<PointerEvent> _framePointer = [];
    private readonly List<char> _queuedText = [];
    private readonly List<char> _frameText = [];
    private readonly bool[] _held = new bool[_keyCount];
    private readonly bool[] _queuedPressed = new bool[_keyCount];
    private readonly bool[] _pressed = new bool[_keyCount];
    private readonly Key?[] _padBindings = new Key?[_padCount];
    private bool _queuedAnyPressed;

    public InputState()
    {
        BindPad(PadButton.DPadLeft, Key.Left);
        BindPad(PadButton.DPadRight, Key.Right);
        BindPad(PadButton.DPadUp, Key.Up);
        BindPad(PadButton.DPadDown, Key.Down);
        BindPad(PadButton.South, Key.Enter);
        BindPad(PadButton.Start, Key.Enter);
        BindPad(PadButton.East, Key.Back);
        BindPad(PadButton.Select, Key.Back);
    }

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

    /// <summary>True in the frame after any key (or bound gamepad button) went down.</summary>
    public bool AnyKeyPressed { get; private set; }

    /// <summary>Makes <paramref name="button"/> press <paramref name="key"/> (none when null).</summary>
    public void BindPad(PadButton button, Key? key) => _padBindings[(int)button] = key;

    /// <summary>The key <paramref name="button"/> presses, or null.</summary>
    public Key? PadBinding(PadButton button) => _padBindings[(int)button];

    public void PressPadButton(PadButton button)
    {
        if (_padBindings[(int)button] is { } key)
            PressKey(key);
    }

    public void ReleasePadButton(PadButton button)
    {
        if (_padBindings[(int)button] is { } key)
            ReleaseKey(key);
    }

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
        {
            _queuedPressed[(int)key] = true;
            _queuedAnyPressed = true;
        }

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
        AnyKeyPressed = _queuedAnyPressed;
        _queuedAnyPressed = false;
    }
}
