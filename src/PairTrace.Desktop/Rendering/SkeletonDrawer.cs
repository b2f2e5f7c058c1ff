using System.Numerics;
using PairTrace.Desktop.Art;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Mathematics;

namespace PairTrace.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="SkeletonView"/> stand-in as the sprite of its skeleton, skin and current animation: the first of
/// "name/skin/animation", "name/animation", "name/skin", "name" that the atlas has, over its object's rectangle.
/// The picture moves by the motion registered for "name/animation" (or for "name" when nothing plays or the
/// animation has none); without a motion it stands still.
/// </summary>
internal sealed class SkeletonDrawer(SpriteAtlas atlas, QuadBatch batch, IReadOnlyDictionary<string, SkeletonMotion> motions) : ComponentDrawer<SkeletonView>
{
    private readonly Dictionary<(string Name, string Skin, string Animation), (AtlasRegion? Region, SkeletonMotion? Motion)> _resolved = [];

    protected override void Draw(SkeletonView view, in Affine2D localToWindow)
    {
        if (view.Data is not { } data)
            return;
        var track = view.GetCurrent(0);
        var animation = track?.Animation ?? "";
        var (found, motion) = Resolve(data.Name, view.Skin, animation);
        if (found is not { } region)
            return;
        var (min, max) = view.Rect.LocalBounds;
        var toWindow = localToWindow;
        var alpha = 1f;
        if (motion is not null)
        {
            var progress = track is { Duration: > 0f } ? track.AnimationTime / track.Duration : 0f;
            var pose = motion(progress, (float)(view.Time.Time % 3600.0));
            var size = max - min;
            var pivot = min + pose.Pivot * size;
            var placed = Affine2D.FromParts(pivot + pose.Offset * size, pose.Rotation, pose.Scale)
                .Compose(Affine2D.FromParts(-pivot, 0f, Vector2.One));
            toWindow = localToWindow.Compose(placed);
            alpha = pose.Alpha;
        }

        if (alpha <= 0f)
            return;
        var (contentMin, contentMax) = region.Content(min, max);
        batch.Quad(atlas.TextureOf(region), toWindow, contentMin, contentMax, region.UvAt(region.ContentMin), region.UvAt(region.ContentMax), Color.White.WithAlpha(alpha));
    }

    private (AtlasRegion? Region, SkeletonMotion? Motion) Resolve(string name, string skin, string animation)
    {
        var key = (name, skin, animation);
        if (_resolved.TryGetValue(key, out var cached))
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

        if (!motions.TryGetValue($"{name}/{animation}", out var motion))
            motions.TryGetValue(name, out motion);
        _resolved[key] = (found, motion);
        return (found, motion);
    }
}
