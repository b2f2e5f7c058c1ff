using PairTrace.Engine.UI;
using SkiaSharp;

namespace PairTrace.Desktop.Art;

/// <summary>One generated sprite: its name, size in canvas units, nine-slice border, and the code that paints it.</summary>
/// <param name="Name">The resource path it is registered under.</param>
/// <param name="Width">Width in canvas units.</param>
/// <param name="Height">Height in canvas units.</param>
/// <param name="Border">Nine-slice border in canvas units; zero when the sprite stretches whole.</param>
/// <param name="Paint">Paints into a canvas whose rectangle (0, 0, width, height) is the sprite, in canvas units, y down.</param>
/// <param name="PixelsPerUnit">Atlas pixels per canvas unit; below 1 for soft pictures that scale up well (backgrounds).</param>
internal sealed record SpriteArt(string Name, int Width, int Height, SpriteBorder Border, Action<SKCanvas, SKRect> Paint, float PixelsPerUnit = 1f);
