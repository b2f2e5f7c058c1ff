/*
 * Checks the queue that carries work from other threads to the main loop. Actions may be added
 * from any thread, but they wait until the host is stepped and then run on the stepping thread.
 */
using PairTrace.Core;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Core;

public class MainThreadQueueTests
{
    [Fact]
    public void Actions_from_other_threads_run_in_order_per_thread_on_the_main_loop()
    {
        var host = new HeadlessHost();
        var queue = MainThreadQueue.Instance;
        var mainThread = Environment.CurrentManagedThreadId;
        // A plain list without a lock is enough here because its additions are expected on the
        // main thread alone; the thread id recorded with each entry verifies that.
        var ran = new List<(int Producer, int Index, int Thread)>();

        var producers = Enumerable.Range(0, 8).Select(p => new Thread(() =>
        {
            for (var i = 0; i < 500; i++)
            {
                // The loop variable is shared by all closures of the loop, so without this copy
                // the delayed actions would read its final value, 500.
                var index = i;
                queue.AddAction(() => ran.Add((p, index, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        producers.ForEach(t => t.Start());
        producers.ForEach(t => t.Join());
        Assert.Empty(ran);

        host.Step();

        Assert.Equal(8 * 500, ran.Count);
        Assert.All(ran, r => Assert.Equal(mainThread, r.Thread));
        // Order is promised only within one producer; how the eight are interleaved is left open.
        foreach (var group in ran.GroupBy(r => r.Producer))
            Assert.Equal(Enumerable.Range(0, 500), group.Select(r => r.Index));
    }

    /// <summary>
    /// The nested action goes to the end of the queue, behind "second", yet runs in the same step.
    /// The null between them must neither throw nor stop what follows.
    /// </summary>
    [Fact]
    public void An_action_added_by_a_running_action_runs_in_the_same_frame_and_empty_entries_are_skipped()
    {
        var host = new HeadlessHost();
        var queue = MainThreadQueue.Instance;
        var order = new List<string>();
        queue.AddAction(() =>
        {
            order.Add("first");
            queue.AddAction(() => order.Add("added while running"));
        });
        queue.AddAction(null);
        queue.AddAction(() => order.Add("second"));

        host.Step();

        Assert.Equal(["first", "second", "added while running"], order);
    }
}
