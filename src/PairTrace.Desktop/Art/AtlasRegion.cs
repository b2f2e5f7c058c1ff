using System.Numerics;

namespace PairTrace.Desktop.Art;

/// <summary>Where a sprite lies in the atlas: its page, normalised texture coordinates on it (v down, as in the texture) and its size in canvas units.</summary>
/// <param name="U0">Left edge.</param>
/// <param name="V0">Top edge.</param>
/// <param name="U1">Right edge.</param>
/// <param name="V1">Bottom edge.</param>
/// <param name="Size">The sprite's natural size in canvas units.</param>
internal readonly record struct AtlasRegion(float U0, float V0, float U1, float V1, Vector2 Size)
{
    /// <summary>The atlas page (texture) the sprite lies on.</summary>
    public int Page { get; init; }

    /// <summary>True when every pixel of the sprite is fully opaque: drawn without transparency, it hides all it covers.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>The lower-left corner of the part that holds any pixel (0..1 from the sprite's lower-left corner); outside it the sprite is transparent.</summary>
    public Vector2 ContentMin { get; init; } = Vector2.Zero;

    /// <summary>The upper-right corner of the part that holds any pixel.</summary>
    public Vector2 ContentMax { get; init; } = Vector2.One;

    /// <summary>The local rectangle [<paramref name="min"/>, <paramref name="max"/>] that shows this whole sprite, cut to its content: nothing it leaves out would have shown.</summary>
    public (Vector2 Min, Vector2 Max) Content(Vector2 min, Vector2 max) => (min + (max - min) * ContentMin, min + (max - min) * ContentMax);

    /// <summary>The texture coordinate of the local point <paramref name="t"/> (0..1 from the lower-left corner).</summary>
    public Vector2 UvAt(Vector2 t) => new(U0 + (U1 - U0) * t.X, V1 + (V0 - V1) * t.Y);
}
