using System.Numerics;
using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;

namespace PairTrace.Engine.UI;

/// <summary>
/// Scrolls a content object vertically inside a viewport that clips it, by dragging and by the mouse wheel. The content
/// never moves past its ends: at the top its upper edge lines up with the viewport's, at the bottom its lower edge does.
/// After a drag the content glides on and slows down when <see cref="Inertia"/> is on (on unscaled time, so it works
/// while the game is paused).
/// </summary>
/// <remarks>Measures are in the viewport's own units. Content no taller than the viewport does not scroll and stays at the top.</remarks>
public sealed class ScrollView : Component, IDragReceiver, IWheelReceiver
{
    private const float StopSpeed = 1f;

    private SceneObject? _viewport;
    private float _frameDrag;

    /// <summary>The scrolled object; normally a child of the viewport.</summary>
    public SceneObject? Content { get; set; }

    /// <summary>The clipping window; this object itself unless set. It gets a <see cref="ClipArea"/> when it has none.</summary>
    public SceneObject Viewport
    {
        get => _viewport ?? Object;
        set
        {
            _viewport = value;
            EnsureClip();
        }
    }

    /// <summary>How far one wheel notch scrolls.</summary>
    public float WheelStep { get; set; } = 60f;

    public bool Inertia { get; set; } = true;

    /// <summary>The time in which the glide after a drag loses half its speed.</summary>
    public float InertiaHalfLife { get; set; } = 0.15f;

    /// <summary>The content's speed, positive upward (toward the bottom of the list).</summary>
    public float Velocity { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>How far the content can move: its height beyond the viewport's, or 0.</summary>
    public float ScrollRange
    {
        get
        {
            if (!SceneObject.Exists(Content))
                return 0;
            var (bottom, top) = ContentSpan();
            var (min, max) = Viewport.Rect.LocalBounds;
            return Math.Max(0, (top - bottom) - (max.Y - min.Y));
        }
    }

    /// <summary>How far the content's top edge sits above the viewport's, from 0 (at the top) to <see cref="ScrollRange"/>; set values are clamped.</summary>
    public float ScrollOffset
    {
        get => SceneObject.Exists(Content) ? ContentSpan().Top - Viewport.Rect.LocalBounds.Max.Y : 0;
        set
        {
            if (!SceneObject.Exists(Content))
                return;
            var target = Math.Clamp(value, 0, ScrollRange);
            var move = Viewport.Rect.LocalToWorld.ApplyToVector(new Vector2(0, target - ScrollOffset));
            Content!.Rect.Position += move;
        }
    }

    /// <summary>The scroll position from 1 (top) to 0 (bottom); 1 when there is nothing to scroll. Set values are clamped.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var range = ScrollRange;
            return range <= 0 ? 1 : Math.Clamp(1 - ScrollOffset / range, 0, 1);
        }
        set => ScrollOffset = (1 - Math.Clamp(value, 0, 1)) * ScrollRange;
    }

    /// <summary>Stops the glide after a drag.</summary>
    public void StopMovement() => Velocity = 0;

    void IDragReceiver.OnBeginDrag(PointerContact contact)
    {
        IsDragging = true;
        Velocity = 0;
        DragBy(contact.Delta);
    }

    void IDragReceiver.OnDrag(PointerContact contact) => DragBy(contact.Delta);

    void IDragReceiver.OnEndDrag(PointerContact contact) => IsDragging = false;

    void IWheelReceiver.OnWheel(PointerContact contact)
    {
        Velocity = 0;
        ScrollOffset -= contact.WheelDelta * WheelStep;
    }

    protected internal override void Awake() => EnsureClip();

    protected internal override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        if (IsDragging || _frameDrag != 0)
        {
            // The speed a glide starts with: this frame's drag, smoothed with the frames before. A frame that took no
            // time keeps its drag for the next one.
            if (dt > 0)
            {
                Velocity = (Velocity + _frameDrag / dt) * 0.5f;
                _frameDrag = 0;
            }

            if (IsDragging)
                return;
        }

        // A frame that took no time moves nothing and leaves the glide as it is.
        if (dt <= 0)
            return;
        if (!Inertia || MathF.Abs(Velocity) < StopSpeed)
        {
            Velocity = 0;
            return;
        }

        var wanted = ScrollOffset + Velocity * dt;
        ScrollOffset = wanted;
        var reachedEnd = MathF.Abs(ScrollOffset - wanted) > 0.01f;
        Velocity = reachedEnd ? 0 : Velocity * MathF.Pow(0.5f, dt / InertiaHalfLife);
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = 0;
        _frameDrag = 0;
    }

    private void DragBy(Vector2 canvasDelta)
    {
        var before = ScrollOffset;
        ScrollOffset = before + Viewport.Rect.LocalToWorld.Inverse().ApplyToVector(canvasDelta).Y;
        _frameDrag += ScrollOffset - before;
    }

    /// <summary>The content's lower and upper edge in the viewport's local space.</summary>
    private (float Bottom, float Top) ContentSpan()
    {
        var content = Content!.Rect;
        var toViewport = Viewport.Rect.LocalToWorld.Inverse().Compose(content.LocalToWorld);
        var (min, max) = content.LocalBounds;
        var a = toViewport.Apply(min).Y;
        var b = toViewport.Apply(max).Y;
        return (Math.Min(a, b), Math.Max(a, b));
    }

    private void EnsureClip()
    {
        var viewport = Viewport;
        if (!Exists(viewport.GetComponent<ClipArea>()))
            viewport.AddComponent<ClipArea>();
    }
}
