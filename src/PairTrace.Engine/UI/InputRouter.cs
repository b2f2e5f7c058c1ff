using System.Numerics;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;

namespace PairTrace.Engine.UI;

/// <summary>
/// Hands the frame's pointer events to the widgets under the pointer, the frame's keys to the <see cref="IKeyReceiver"/>s
/// from the topmost down, and typed keys to the focused text input.
/// Hit testing walks the drawing order backwards and stops at the first active, visible graphic with
/// <see cref="Graphic.RaycastTarget"/> that contains the point (inside every clip area above it); the event then goes to
/// the nearest object at or above that graphic carrying an <see cref="IPointerReceiver"/>. A graphic without receivers
/// above it still takes the event, so a full-screen image blocks everything behind it.
/// </summary>
/// <remarks>
/// A press goes to the receiver object under the pointer; its release goes to the same object wherever the pointer is;
/// a click follows only when the release is over that object. Once a held pointer moves more than
/// <see cref="DragThreshold"/> from where it went down, the nearest <see cref="IDragReceiver"/> at or above the pressed
/// object takes the drag and the press no longer clicks. Enter and exit follow the pointer, held or not.
/// Keys go to receivers in reverse drawing order (children before their parent, later siblings first); the first that
/// returns true takes the key, and an open modal <see cref="Overlay"/> stops it from going further down. While a text
/// input has the focus it takes the keys, the back key excepted. When an overlay opens or closes, the press under way
/// ends there (its release clicks nothing), and for <see cref="DoubleClickSeconds"/> after a close new presses are
/// dropped, so the second click of a double click on a closing popup reaches nothing under it. A closing overlay's
/// widgets take no clicks. Runs in the input phase, before anything else of the frame.
/// </remarks>
public sealed class InputRouter
{
    /// <summary>How far (canvas units) a held pointer moves before a drag begins.</summary>
    public const float DragThreshold = 12f;

    /// <summary>How long (unscaled seconds) after an overlay closes new presses are dropped.</summary>
    public const float DoubleClickSeconds = 0.4f;

    private static readonly int _keyCount = Enum.GetValues<Key>().Length;

    private readonly Runtime _runtime;
    private readonly List<SceneObject> _roots = [];

    // The key walk and the reach test sort the roots into lists of their own, so that either may run inside the other.
    private readonly List<SceneObject> _keyRoots = [];
    private readonly List<SceneObject> _reachRoots = [];
    private SceneObject? _hovered;
    private SceneObject? _pressed;
    private SceneObject? _dragTarget;
    private TextInput? _focused;
    private Vector2 _pressPosition;
    private Vector2 _lastDragPosition;
    private bool _held;
    private double _dropPressesUntil = double.NegativeInfinity;

    internal InputRouter(Runtime runtime) => _runtime = runtime;

    private enum Walk
    {
        Continue,
        Taken,
        Blocked,
    }

    /// <summary>True from a key (or gamepad button) press until the next pointer press: keyboard cursors and focus rings show then.</summary>
    public bool KeysInUse { get; private set; }

    /// <summary>The receiver object under the pointer, or null.</summary>
    public SceneObject? Hovered => Live(_hovered);

    /// <summary>The receiver object the held pointer went down on, or null.</summary>
    public SceneObject? Pressed => _held ? Live(_pressed) : null;

    /// <summary>True while a held pointer is being dragged.</summary>
    public bool IsDragging => _dragTarget is not null;

    /// <summary>The text input that takes typed keys, or null.</summary>
    public TextInput? FocusedInput => Component.Exists(_focused) ? _focused : null;

    /// <summary>The object of the topmost graphic that takes a pointer hit at <paramref name="canvasPoint"/>, or null.</summary>
    public SceneObject? HitTest(Vector2 canvasPoint)
    {
        Canvas.SortRoots(_runtime.Scenes.AllRoots(), _roots);
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            var hit = HitIn(_roots[i], canvasPoint);
            if (hit is not null)
                return hit;
        }

        return null;
    }

    /// <summary>
    /// True when input can reach <paramref name="target"/>: it is active and visible and no open modal overlay is drawn
    /// over it. Whatever acts on the target for the player (a key, an automatic player) asks this, as a click would be
    /// stopped.
    /// </summary>
    public bool Reaches(SceneObject target)
    {
        if (!SceneObject.Exists(target) || !target.ActiveInHierarchy)
            return false;
        return WalkRoots(_reachRoots, target, default) != Walk.Blocked;
    }

    /// <summary>The receiver object that a pointer event at <paramref name="canvasPoint"/> would go to, or null.</summary>
    public SceneObject? ReceiverAt(Vector2 canvasPoint)
    {
        var receiver = NearestWith<IPointerReceiver>(HitTest(canvasPoint));
        return IsInClosingOverlay(receiver) ? null : receiver;
    }

    /// <summary>Consumes this frame's pointer events in order, then hands typed keys to the focused input.</summary>
    internal void Dispatch()
    {
        var events = _runtime.Input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PointerEventKind.Move:
                    Move(e.Position);
                    break;
                case PointerEventKind.Down:
                    Down(e.Position);
                    break;
                case PointerEventKind.Up:
                    Up(e.Position);
                    break;
                case PointerEventKind.Wheel:
                    Wheel(e.Position, e.WheelDelta);
                    break;
            }
        }

        RouteKeys();
    }

    /// <summary>An overlay opened or closed: the press under way ends here, and after a close so do the presses of the next moments.</summary>
    internal void NotifyLayerChange(bool closed)
    {
        _pressed = null;
        _dragTarget = null;
        if (closed)
            _dropPressesUntil = _runtime.Time.UnscaledTime + DoubleClickSeconds;
    }

    private void RouteKeys()
    {
        var input = _runtime.Input;
        var focused = FocusedInput;
        focused?.ReceiveKeys(input);
        if (!input.AnyKeyPressed)
            return;
        KeysInUse = true;
        for (var k = 0; k < _keyCount; k++)
        {
            var key = (Key)k;
            if (input.WasKeyPressed(key) && (focused is null || key == Key.Back))
                WalkRoots(_keyRoots, null, key);
        }
    }

    private Walk WalkRoots(List<SceneObject> roots, SceneObject? sought, Key key)
    {
        Canvas.SortRoots(_runtime.Scenes.AllRoots(), roots);
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var result = WalkDown(roots[i], sought, key);
            if (result != Walk.Continue)
                return result;
        }

        return Walk.Continue;
    }

    // Looks for the sought object when there is one, else offers the key; stops under an open modal overlay.
    private Walk WalkDown(SceneObject obj, SceneObject? sought, Key key)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed || !obj.Visible)
            return Walk.Continue;
        var children = obj.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var result = WalkDown(children[i], sought, key);
            if (result != Walk.Continue)
                return result;
        }

        if (sought is not null)
        {
            if (obj == sought)
                return Walk.Taken;
        }
        else
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IKeyReceiver receiver && !components[i].IsDestroyed && receiver.OnKey(key))
                    return Walk.Taken;
            }
        }

        var overlay = obj.GetComponent<Overlay>();
        return overlay is { IsModal: true } && _runtime.Overlays.Contains(overlay) ? Walk.Blocked : Walk.Continue;
    }

    private static bool IsInClosingOverlay(SceneObject? obj)
    {
        for (var node = obj; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Overlay>() is { IsClosing: true })
                return true;
        }

        return false;
    }

    /// <summary>Gives the keyboard to <paramref name="input"/> (none when null); the input that had it ends its edit.</summary>
    internal void SetFocus(TextInput? input)
    {
        var previous = FocusedInput;
        _focused = input;
        if (previous is not null && previous != input)
            previous.NotifyEndEdit();
    }

    private void Move(Vector2 position)
    {
        var contact = new PointerContact(position, _held ? _pressPosition : position);
        UpdateHover(ReceiverAt(position), contact);
        if (!_held)
            return;
        if (_dragTarget is not null)
        {
            SendDrag(position);
            return;
        }

        if (Vector2.Distance(position, _pressPosition) <= DragThreshold)
            return;
        _dragTarget = NearestWith<IDragReceiver>(Live(_pressed));
        _lastDragPosition = position;
        Send<IDragReceiver>(_dragTarget, contact with { Delta = position - _pressPosition }, static (r, c) => r.OnBeginDrag(c));
    }

    private void Wheel(Vector2 position, float delta)
    {
        var target = NearestWith<IWheelReceiver>(HitTest(position));
        Send<IWheelReceiver>(target, new PointerContact(position, position, WheelDelta: delta), static (r, c) => r.OnWheel(c));
    }

    private void Down(Vector2 position)
    {
        if (_held)
            Release(position, null);
        KeysInUse = false;
        var target = _runtime.Time.UnscaledTime < _dropPressesUntil ? null : ReceiverAt(position);
        var contact = new PointerContact(position, position);
        UpdateHover(target, contact);
        var focused = FocusedInput;
        if (focused is not null && focused.Object != target)
            SetFocus(null);
        _held = true;
        _pressed = target;
        _pressPosition = position;
        Send<IPressReceiver>(target, contact, static (r, c) => r.OnPress(c));
    }

    private void Up(Vector2 position)
    {
        var target = ReceiverAt(position);
        UpdateHover(target, new PointerContact(position, _held ? _pressPosition : position));
        if (_held)
            Release(position, target);
    }

    /// <summary>Ends the press: release, then the click (when <paramref name="releasedOn"/> is the pressed object and no drag took over), then the end of the drag.</summary>
    private void Release(Vector2 position, SceneObject? releasedOn)
    {
        var pressed = Live(_pressed);
        var dragTarget = _dragTarget;
        if (dragTarget is not null && position != _lastDragPosition)
            SendDrag(position);
        var contact = new PointerContact(position, _pressPosition);
        _held = false;
        _pressed = null;
        _dragTarget = null;
        Send<IReleaseReceiver>(pressed, contact, static (r, c) => r.OnRelease(c));
        if (dragTarget is null && pressed is not null && pressed == releasedOn)
            Send<IClickReceiver>(pressed, contact, static (r, c) => r.OnClick(c));
        Send<IDragReceiver>(dragTarget, contact, static (r, c) => r.OnEndDrag(c));
    }

    private void SendDrag(Vector2 position)
    {
        var delta = position - _lastDragPosition;
        _lastDragPosition = position;
        Send<IDragReceiver>(_dragTarget, new PointerContact(position, _pressPosition, delta), static (r, c) => r.OnDrag(c));
    }

    private void UpdateHover(SceneObject? target, PointerContact contact)
    {
        var previous = Live(_hovered);
        if (previous == target)
            return;
        _hovered = target;
        Send<IHoverReceiver>(previous, contact, static (r, c) => r.OnPointerExit(c));
        Send<IHoverReceiver>(target, contact, static (r, c) => r.OnPointerEnter(c));
    }

    private static SceneObject? HitIn(SceneObject obj, Vector2 point)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed || !obj.Visible)
            return null;
        if (Component.Exists(obj.GetComponent<ClipArea>()) && !obj.Rect.Contains(point))
            return null;
        var children = obj.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitIn(children[i], point);
            if (hit is not null)
                return hit;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { RaycastTarget: true, IsDestroyed: false } && obj.Rect.Contains(point))
                return obj;
        }

        return null;
    }

    private static SceneObject? NearestWith<T>(SceneObject? start)
        where T : class
    {
        for (var obj = start; obj is not null; obj = obj.Parent)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && !components[i].IsDestroyed)
                    return obj;
            }
        }

        return null;
    }

    /// <summary>Tells every live receiver of kind <typeparamref name="T"/> on <paramref name="obj"/>, while the object stays active.</summary>
    private static void Send<T>(SceneObject? obj, PointerContact contact, Action<T, PointerContact> deliver)
        where T : class
    {
        if (obj is null)
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count && obj.ActiveInHierarchy; i++)
        {
            if (components[i] is T receiver && !components[i].IsDestroyed)
                deliver(receiver, contact);
        }
    }

    private static SceneObject? Live(SceneObject? obj) => SceneObject.Exists(obj) && obj!.ActiveInHierarchy ? obj : null;
}
