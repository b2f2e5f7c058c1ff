namespace PairTrace.Engine.UI;

/// <summary>
/// A picture, named by its resource path ("BG/3", "Tiles/0/12"). The engine only names it; the host owns the pixels
/// and draws the sprite registered under <see cref="Name"/>.
/// </summary>
/// <param name="Name">The resource path.</param>
/// <param name="Border">Nine-slice border in canvas units (left, bottom, right, top); zero stretches the whole picture.</param>
public sealed record Sprite(string Name, SpriteBorder Border = default);

/// <summary>The part of a sprite's edges that keeps its size when the sprite is stretched (nine-slice).</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static SpriteBorder Uniform(float size) => new(size, size, size, size);

    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
