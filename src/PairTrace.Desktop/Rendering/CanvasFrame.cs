using System.Numerics;

namespace PairTrace.Desktop.Rendering;

/// <summary>The shapes one frame draws on the canvas, in drawing order.</summary>
internal sealed class CanvasFrame
{
    private CanvasShape[] _shapes = new CanvasShape[256];

    public int Count { get; private set; }

    public ref readonly CanvasShape this[int index] => ref _shapes[index];

    public void Add(in CanvasShape shape)
    {
        if (Count == _shapes.Length)
            Array.Resize(ref _shapes, Count * 2);
        _shapes[Count++] = shape;
    }

    public void Clear() => Count = 0;

    /// <summary>Becomes a copy of <paramref name="other"/>.</summary>
    public void CopyFrom(CanvasFrame other)
    {
        if (_shapes.Length < other.Count)
            _shapes = new CanvasShape[other._shapes.Length];
        Array.Copy(other._shapes, _shapes, other.Count);
        Count = other.Count;
    }
}

/// <summary>One shape of the canvas, with everything its pixels depend on.</summary>
/// <param name="Opaque">True when the shape has no transparent pixel and no transparency of its own.</param>
internal readonly record struct CanvasShape(TextureRef Texture, QueuedQuad Quad, PixelRect Scissor, bool Opaque)
{
    /// <summary>The pixels the shape can touch: its box and a pixel more all round (against rounding), within its scissor.</summary>
    public PixelRect Reach()
    {
        var (min, max) = Quad.Bounds();
        return Scissor.Cut(min - Vector2.One, max + Vector2.One);
    }
}
