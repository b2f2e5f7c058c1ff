using System.Numerics;

namespace PairTrace.Desktop.Rendering;

/// <summary>
/// How a skeleton's picture stands in one frame of an animation: turned by <paramref name="Rotation"/> degrees and
/// scaled about <paramref name="Pivot"/> (fractions of its rectangle from the lower left), shifted by
/// <paramref name="Offset"/> (fractions of its size) and faded to <paramref name="Alpha"/>.
/// </summary>
internal readonly record struct SkeletonPose(float Rotation, Vector2 Scale, Vector2 Offset, float Alpha, Vector2 Pivot)
{
    /// <summary>The setup pose: the picture as painted.</summary>
    public static SkeletonPose Rest => new(0f, Vector2.One, Vector2.Zero, 1f, new Vector2(0.5f, 0.5f));
}

/// <summary>
/// The pose of an animation at <paramref name="progress"/> (0 to 1 through one play; 0 with nothing playing) and at
/// <paramref name="clock"/> seconds of game time, for motions that go on between plays.
/// </summary>
internal delegate SkeletonPose SkeletonMotion(float progress, float clock);
