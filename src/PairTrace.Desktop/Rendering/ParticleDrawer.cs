using PairTrace.Desktop.Art;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Mathematics;
using PairTrace.Ui;

namespace PairTrace.Desktop.Rendering;

/// <summary>Draws the live particles of a <see cref="ParticleBurst"/> as soft glows, or stars when its style is "star".</summary>
internal sealed class ParticleDrawer(SpriteAtlas atlas, QuadBatch batch) : ComponentDrawer<ParticleBurst>
{
    public const string StarStyle = "star";

    protected override void Draw(ParticleBurst burst, in Affine2D localToWindow)
    {
        var particles = burst.Particles;
        if (particles.Length == 0)
            return;
        var sprite = burst.Style == StarStyle ? SpriteNames.Star : SpriteNames.Glow;
        if (!atlas.TryGet(sprite, out var region))
            region = atlas.White;
        // Particles live in canvas units: undo the object's own placement.
        var canvasToWindow = localToWindow.Compose(burst.Rect.LocalToWorld.Inverse());
        for (var i = 0; i < particles.Length; i++)
        {
            var particle = particles[i];
            if (!particle.Alive || particle.Color.A <= 0f)
                continue;
            var half = new System.Numerics.Vector2(particle.Size * 0.5f);
            batch.Quad(atlas.Texture, canvasToWindow, particle.Position - half, particle.Position + half,
                region.UvAt(System.Numerics.Vector2.Zero), region.UvAt(System.Numerics.Vector2.One), particle.Color);
        }
    }
}
