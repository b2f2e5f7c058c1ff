using System.Numerics;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Mathematics;

namespace PairTrace.Engine.Scene;

/// <summary>
/// The rectangle transform of a scene object. Units are canvas units with y growing upward.
/// The anchors pick a region of the parent's rectangle (0..1 on each axis); the rectangle's size is that
/// region's size plus <see cref="SizeDelta"/>, and its pivot sits at the anchor reference point plus
/// <see cref="AnchoredPosition"/>. Rotation (degrees, counter-clockwise) and scale apply about the pivot.
/// </summary>
public sealed class LayoutRect
{
    private readonly SceneObject _owner;

    internal LayoutRect(SceneObject owner) => _owner = owner;

    /// <summary>The scene object this rectangle belongs to.</summary>
    public SceneObject Object => _owner;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Rotation in degrees about the axis facing the viewer, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    /// <summary>The rectangle's size; setting it keeps the anchors and changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => AnchorRegion(ParentSize).Size + SizeDelta;
        set => SizeDelta = value - AnchorRegion(ParentSize).Size;
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The offset of the rectangle's lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>The offset of the rectangle's upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + SizeDelta * Pivot;
        }
    }

    /// <summary>Stretches the rectangle over its whole parent: anchors (0,0) to (1,1), no offsets, scale 1.</summary>
    public void Stretch()
    {
        LocalScale = Vector2.One;
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The pivot's position in the parent's local space (the parent's pivot is its origin).</summary>
    public Vector2 LocalPosition
    {
        get
        {
            var parentSize = ParentSize;
            var region = AnchorRegion(parentSize);
            var parentOrigin = -ParentPivot * parentSize;
            return parentOrigin + region.Min + region.Size * Pivot + AnchoredPosition;
        }
        set => AnchoredPosition += value - LocalPosition;
    }

    /// <summary>The pivot's position in canvas units.</summary>
    public Vector2 Position
    {
        get => ParentWorld.Apply(LocalPosition);
        set => LocalPosition = ParentWorld.Inverse().Apply(value);
    }

    /// <summary>The rectangle in its own local space: the pivot is the origin.</summary>
    public (Vector2 Min, Vector2 Max) LocalBounds
    {
        get
        {
            var size = Size;
            var min = -Pivot * size;
            return (min, min + size);
        }
    }

    /// <summary>The map from this rectangle's local space to canvas units.</summary>
    public Affine2D LocalToWorld => ParentWorld.Compose(LocalMatrix);

    /// <summary>The map from local space to the parent's local space.</summary>
    public Affine2D LocalMatrix => Affine2D.FromParts(LocalPosition, LocalRotation, LocalScale);

    /// <summary>True when <paramref name="canvasPoint"/> lies inside this rectangle.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var local = LocalToWorld.Inverse().Apply(canvasPoint);
        var (min, max) = LocalBounds;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    private Affine2D ParentWorld => _owner.Parent?.Rect.LocalToWorld ?? Affine2D.FromParts(Vector2.Zero, 0, Vector2.One);

    private Vector2 ParentSize => _owner.Parent?.Rect.Size ?? CanvasSize;

    private Vector2 ParentPivot => _owner.Parent?.Rect.Pivot ?? Vector2.Zero;

    private Vector2 CanvasSize => _owner.Runtime?.CanvasSize ?? Runtime.DefaultCanvasSize;

    private (Vector2 Min, Vector2 Size) AnchorRegion(Vector2 parentSize)
    {
        var min = AnchorMin * parentSize;
        return (min, AnchorMax * parentSize - min);
    }
}
