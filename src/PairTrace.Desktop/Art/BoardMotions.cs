using System.Numerics;
using PairTrace.Board;
using PairTrace.Desktop.Rendering;

namespace PairTrace.Desktop.Art;

/// <summary>
/// The animations of the board's skeletons as the host draws them, by "skeleton/animation" (or "skeleton" for its
/// pose between plays): the selection's pulsing glow, the hammer's wobble and strike, the big hammer's blow, the
/// explosion's throb and the keyboard highlight's pulse.
/// </summary>
internal static class BoardMotions
{
    private static readonly Vector2 _grip = new(0.5f, 0.14f);

    public static void AddTo(Dictionary<string, SkeletonMotion> motions)
    {
        motions[BoardSprites.TileBorder + "/" + Tile.SelectAnimation] = (t, _) => Pulse(t, 0.05f, 0.4f);
        motions[BoardSprites.Hammer] = (_, clock) => Wobble(clock);
        motions[BoardSprites.Hammer + "/idle01"] = (_, clock) => Wobble(clock);
        motions[BoardSprites.Hammer + "/idle02"] = (t, _) => Strike(t);
        motions[BoardSprites.HammerStrike + "/strike"] = (t, _) => Blow(t);
        motions[BoardSprites.Explosion + "/burst"] = Throb;
        motions[BoardSprites.Cursor + "/pulse"] = (t, _) => Pulse(t, 0.06f, 0.25f);
    }

    /// <summary>A swell of size and brightness once per play.</summary>
    private static SkeletonPose Pulse(float t, float grow, float fade)
    {
        var wave = 0.5f - 0.5f * MathF.Cos(MathF.Tau * t);
        return SkeletonPose.Rest with { Scale = new Vector2(1f + grow * wave), Alpha = 1f - fade + fade * wave };
    }

    /// <summary>The hammer at rest rocks a few degrees about its grip.</summary>
    private static SkeletonPose Wobble(float clock) =>
        SkeletonPose.Rest with { Rotation = 7f * MathF.Sin(clock * 2.4f), Pivot = _grip };

    /// <summary>The small hammer raises itself, knocks twice and settles.</summary>
    private static SkeletonPose Strike(float t)
    {
        float angle;
        if (t < 0.25f)
            angle = 40f * Smooth(t / 0.25f);
        else if (t < 0.33f)
            angle = 40f - 85f * Smooth((t - 0.25f) / 0.08f);
        else if (t < 0.45f)
            angle = -45f + 25f * MathF.Sin(MathF.PI * (t - 0.33f) / 0.12f);
        else if (t < 0.55f)
            angle = -45f + 20f * MathF.Sin(MathF.PI * (t - 0.45f) / 0.1f);
        else
            angle = -45f * (1f - Smooth(Math.Min((t - 0.55f) / 0.3f, 1f)));
        var squash = t is > 0.32f and < 0.4f ? 0.88f : 1f;
        return SkeletonPose.Rest with { Rotation = angle, Scale = new Vector2(1f / squash, squash), Pivot = _grip };
    }

    /// <summary>The big hammer swings in, rises, slams down with a jolt and fades.</summary>
    private static SkeletonPose Blow(float t)
    {
        var pivot = new Vector2(0.5f, 0.1f);
        var appear = Smooth(Math.Min(t / 0.15f, 1f));
        float angle;
        if (t < 0.4f)
            angle = 55f * Smooth(t / 0.4f);
        else if (t < 0.5f)
            angle = 55f - 90f * Smooth((t - 0.4f) / 0.1f);
        else
            angle = -35f + 6f * MathF.Sin(MathF.PI * Math.Min((t - 0.5f) / 0.15f, 1f));
        var jolt = t is > 0.5f and < 0.62f ? new Vector2(0f, -0.02f * MathF.Sin(MathF.PI * (t - 0.5f) / 0.12f)) : Vector2.Zero;
        var alpha = t < 0.8f ? appear : 1f - Smooth((t - 0.8f) / 0.2f);
        return new SkeletonPose(angle, new Vector2(0.7f + 0.3f * appear), jolt, alpha, pivot);
    }

    /// <summary>The explosion swells and shrinks with each play and turns slowly; it stays opaque, so the board never shows through.</summary>
    private static SkeletonPose Throb(float t, float clock) =>
        SkeletonPose.Rest with { Rotation = 12f * clock, Scale = new Vector2(1f + 0.08f * MathF.Sin(MathF.Tau * t)) };

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
