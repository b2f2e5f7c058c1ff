/*
 * Checks a seeded particle burst: repeatability, starting state, movement, expiry, restart and
 * stop. CreateBurst places an object on the canvas and sets the burst's seed, count and lifetime;
 * the tests then call Play and advance time through the host's frames.
 */
using System.Numerics;
using PairTrace.Engine.Effects;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Engine;

public class ParticleBurstTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees another's frames or random
    /// draws.
    /// </summary>
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Bursts_with_the_same_seed_are_the_same_and_do_not_touch_the_game_random_source()
    {
        var first = CreateBurst(new Vector2(100, 200), seed: 7);
        var second = CreateBurst(new Vector2(100, 200), seed: 7);
        var other = CreateBurst(new Vector2(100, 200), seed: 8);
        // The first draw of a fresh source with seed 1. The host's own source must still give this
        // value after three bursts have played; had a burst drawn from it, the next value would
        // come from further along the sequence.
        var expectedDraw = new PairTrace.Engine.Platform.SeededRandom(1).Range(0, 1000);

        first.Play();
        second.Play();
        other.Play();
        _host.StepFrames(10);

        Assert.Equal(first.Particles.ToArray(), second.Particles.ToArray());
        Assert.NotEqual(first.Particles.ToArray(), other.Particles.ToArray());
        Assert.Equal(expectedDraw, _host.Platform.Random.Range(0, 1000));
    }

    [Fact]
    public void Particles_start_at_the_object_spread_out_and_die_after_their_lifetime()
    {
        var burst = CreateBurst(new Vector2(100, 200), seed: 3);
        burst.Play();

        Assert.True(burst.IsPlaying);
        Assert.Equal(burst.Count, burst.Particles.Length);
        foreach (var particle in burst.Particles)
        {
            Assert.True(particle.Alive);
            Assert.Equal(new Vector2(100, 200), particle.Position);
            Assert.Equal(burst.StartSize, particle.Size);
        }

        _host.Step(0.25f);
        var moved = burst.Particles[0].Position;
        Assert.NotEqual(new Vector2(100, 200), moved);
        // The distance should be speed times 0.25 s, with 20 units of tolerance on either side.
        Assert.InRange(Vector2.Distance(moved, new Vector2(100, 200)), 0.25f * burst.MinSpeed - 20f, 0.25f * burst.MaxSpeed + 20f);

        // Two more steps bring the total to 0.75 s, past the 0.6 s lifetime.
        _host.Step(0.25f);
        _host.Step(0.25f);
        Assert.False(burst.IsPlaying);
        foreach (var particle in burst.Particles)
            Assert.False(particle.Alive);
    }

    [Fact]
    public void Restart_throws_a_new_burst_from_where_the_object_is_now()
    {
        var burst = CreateBurst(new Vector2(0, 0), seed: 3);
        burst.Play();
        _host.Step(0.25f);

        // Anchored positions count from the canvas centre, hence the subtraction of (360, 640).
        burst.Object.Rect.AnchoredPosition = new Vector2(50, -40) - new Vector2(360, 640);
        burst.Restart();

        // No frame runs after Restart, so the reset and the new positions must be in place when it
        // returns.
        Assert.Equal(0f, burst.Elapsed);
        Assert.True(burst.IsPlaying);
        Assert.Equal(new Vector2(50, -40), burst.Particles[0].Position);
    }

    [Fact]
    public void Stop_clears_the_particles()
    {
        var burst = CreateBurst(Vector2.Zero, seed: 1);
        burst.Play();

        burst.Stop();

        Assert.False(burst.IsPlaying);
        Assert.Equal(0, burst.Particles.Length);
    }

    private ParticleBurst CreateBurst(Vector2 canvasPosition, uint seed)
    {
        var obj = new SceneObject("Stars");
        // Converts a canvas position to one relative to the centre: with half the canvas at (360,
        // 640), (100, 200) becomes (-260, -440).
        obj.Rect.AnchoredPosition = canvasPosition - _host.Runtime.CanvasSize / 2;
        var burst = obj.AddComponent<ParticleBurst>();
        burst.Seed = seed;
        burst.Count = 8;
        burst.Lifetime = 0.6f;
        // Takes the new object through a frame in which no time passes, before the test plays it.
        _host.Step(0f);
        return burst;
    }
}
