using PairTrace.Engine.Platform;

namespace PairTrace.Services.Simulation;

/// <summary>One ad format of the simulated mediation: loads in the background and holds at most one ready ad.</summary>
internal sealed class AdFillSlot(AdAvailability availability, float replyDelay, IRandomSource random)
{
    private bool loading;

    public bool IsReady { get; private set; }

    /// <summary>Starts a load unless one is ready or under way; whether it fills is drawn when the reply comes.</summary>
    public void Request()
    {
        if (IsReady || loading)
            return;
        loading = true;
        DelayedReplies.Instance.Send(replyDelay, () =>
        {
            loading = false;
            IsReady = availability.Draw(random);
        });
    }

    /// <summary>Takes the ready ad for showing and starts loading the next one.</summary>
    public void Consume()
    {
        IsReady = false;
        Request();
    }
}
