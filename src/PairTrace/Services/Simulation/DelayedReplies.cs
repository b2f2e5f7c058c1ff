using PairTrace.Core;
using PairTrace.Engine.Scheduling;

namespace PairTrace.Services.Simulation;

/// <summary>
/// How the simulated services answer: each reply waits its delay in unscaled time (so a stopped game clock does not
/// hold it back) and is then handed to the main-thread queue, as a real SDK's callback would be.
/// </summary>
public sealed class DelayedReplies : SingletonDontDestroy<DelayedReplies>
{
    public void Send(float delay, Action reply) => StartRoutine(ReplyLater(delay, reply));

    private static IEnumerator<Wait> ReplyLater(float delay, Action reply)
    {
        yield return Wait.ForUnscaledSeconds(delay);
        MainThreadQueue.Instance.AddAction(reply);
    }
}
