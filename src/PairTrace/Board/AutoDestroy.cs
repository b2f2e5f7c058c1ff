using PairTrace.Engine.Scene;

namespace PairTrace.Board;

/// <summary>Destroys its object after <see cref="delay"/> seconds of game time.</summary>
public sealed class AutoDestroy : Component
{
    public float delay = 1f;

    protected override void Update()
    {
        delay -= Time.DeltaTime;
        if (delay <= 0f)
            Object.Destroy();
    }
}
