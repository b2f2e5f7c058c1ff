using PairTrace.Board;
using PairTrace.Desktop.Art;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Mathematics;
using PairTrace.Ui;

namespace PairTrace.Desktop.Rendering;

/// <summary>
/// Draws the live particles of a <see cref="ParticleBurst"/> as soft glows; as stars when its style is "star"; as
/// sparkles among smaller glows (every other particle) when its style is the board's sparkle style.
/// </summary>
internal sealed class ParticleDrawer(SpriteAtlas atlas, QuadBatch batch) : ComponentDrawer<ParticleBurst>
{
    public const string StarStyle = "star";

    protected override void Draw(ParticleBurst burst, in Affine2D localToWindow)
    {
        var particles = burst.Particles;
        if (particles.Length == 0)
            return;
        var sparkles = burst.Style == BoardSprites.SparkleStyle;
        var sprite = burst.Style == StarStyle ? SpriteNames.Star : sparkles ? BoardSprites.Sparkle : SpriteNames.Glow;
        if (!atlas.TryGet(sprite, out var region))
            region = atlas.White;
        if (!atlas.TryGet(SpriteNames.Glow, out var glow))
            glow = atlas.White;
        // Particles live in canvas units: undo the object's own placement.
        var canvasToWindow = localToWindow.Compose(burst.Rect.LocalToWorld.Inverse());
        for (var i = 0; i < particles.Length; i++)
        {
            var particle = particles[i];
            if (!particle.Alive || particle.Color.A <= 0f)
                continue;
            var glint = sparkles && i % 2 == 1;
            var half = new System.Numerics.Vector2(particle.Size * (glint ? 0.3f : 0.5f));
            var picture = glint ? glow : region;
            var (min, max) = picture.Content(particle.Position - half, particle.Position + half);
            batch.Quad(atlas.TextureOf(picture), canvasToWindow, min, max, picture.UvAt(picture.ContentMin), picture.UvAt(picture.ContentMax), particle.Color);
        }
    }
}
