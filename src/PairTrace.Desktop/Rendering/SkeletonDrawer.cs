using System.Numerics;
using PairTrace.Desktop.Art;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Mathematics;

namespace PairTrace.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="SkeletonView"/> stand-in as the sprite of its skeleton, skin and current animation: the first of
/// "name/skin/animation", "name/animation", "name/skin", "name" that the atlas has, over its object's rectangle.
/// A looping animation breathes gently over its duration; a finished or missing one stands still.
/// </summary>
internal sealed class SkeletonDrawer(SpriteAtlas atlas, QuadBatch batch) : ComponentDrawer<SkeletonView>
{
    private readonly Dictionary<(string Name, string Skin, string Animation), AtlasRegion?> _regions = [];

    protected override void Draw(SkeletonView view, in Affine2D localToWindow)
    {
        if (view.Data is not { } data)
            return;
        var track = view.GetCurrent(0);
        var animation = track?.Animation ?? "";
        if (Resolve(data.Name, view.Skin, animation) is not { } region)
            return;
        var (min, max) = view.Rect.LocalBounds;
        if (track is { Loop: true, Duration: > 0f })
        {
            var breath = 1f + 0.04f * MathF.Sin(MathF.Tau * track.AnimationTime / track.Duration);
            var centre = (min + max) * 0.5f;
            min = centre + (min - centre) * breath;
            max = centre + (max - centre) * breath;
        }

        batch.Quad(atlas.Texture, localToWindow, min, max, region.UvAt(Vector2.Zero), region.UvAt(Vector2.One), Color.White);
    }

    private AtlasRegion? Resolve(string name, string skin, string animation)
    {
        var key = (name, skin, animation);
        if (_regions.TryGetValue(key, out var cached))
            return cached;
        AtlasRegion? found = null;
        foreach (var candidate in (ReadOnlySpan<string>)[$"{name}/{skin}/{animation}", $"{name}/{animation}", $"{name}/{skin}", name])
        {
            if (atlas.TryGet(candidate, out var region))
            {
                found = region;
                break;
            }
        }

        _regions[key] = found;
        return found;
    }
}
