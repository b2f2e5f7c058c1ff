/*
 * Covers how Singleton and SingletonDontDestroy find, create and replace their instance. Each test
 * starts with a new HeadlessHost, then reads Instance and judges the result by object identity and
 * by the lines in the host's log. The two nested component types stand for the two base classes,
 * and destruction is followed by host.Step() before Instance is read again.
 */
using PairTrace.Core;
using PairTrace.Engine.Platform;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Core;

public class SingletonTests
{
    public sealed class Service : Singleton<Service>
    {
    }

    public sealed class Keeper : SingletonDontDestroy<Keeper>
    {
    }

    /// <summary>
    /// The plus sign is how .NET writes the full name of a nested type, so renaming or moving
    /// Service changes this text.
    /// </summary>
    private const string CreatedLine = "[Singleton] An instance of PairTrace.Tests.Core.SingletonTests+Service is needed in the scene, so '(singleton) PairTrace.Tests.Core.SingletonTests+Service (SceneObject)' was created.";

    [Fact]
    public void The_first_access_creates_and_logs_once_and_later_accesses_return_the_same()
    {
        var host = new HeadlessHost();

        var first = Service.Instance;
        var second = Service.Instance;

        Assert.Same(first, second);
        Assert.Equal("(singleton) PairTrace.Tests.Core.SingletonTests+Service", first!.Object.Name);
        Assert.Equal(1, host.Log.Count(CreatedLine));
    }

    [Fact]
    public void An_instance_already_in_the_scene_is_found()
    {
        var host = new HeadlessHost();
        var placed = new SceneObject("placed").AddComponent<Service>();

        Assert.Same(placed, Service.Instance);
        // An empty log shows that the placed instance was found without going through creation,
        // which would have logged a line.
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void Two_instances_in_the_scene_log_an_error_and_the_first_is_kept()
    {
        var host = new HeadlessHost();
        var first = new SceneObject("one").AddComponent<Service>();
        new SceneObject("two").AddComponent<Service>();

        Assert.Same(first, Service.Instance);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message == "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
    }

    [Fact]
    public void After_a_kept_instance_is_destroyed_every_access_returns_none_with_a_warning()
    {
        var host = new HeadlessHost();
        var service = Service.Instance!;
        // This call is what sets the test apart from the next one: once a kept instance is
        // destroyed, access gives null, while a plain scene instance is simply replaced.
        host.Runtime.Scenes.KeepAcrossLoads(service.Object);
        service.Object.Destroy();
        host.Step();

        Assert.Null(Service.Instance);
        Assert.Null(Service.Instance);
        // Two accesses give two warnings, so the warning repeats, unlike the creation line, which
        // is logged once.
        Assert.Equal(2, host.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.StartsWith("[Singleton] Instance 'PairTrace.Tests.Core.SingletonTests+Service' already destroyed on application quit.", StringComparison.Ordinal)));
    }

    [Fact]
    public void After_a_scene_instance_is_destroyed_the_next_access_creates_a_new_one()
    {
        var host = new HeadlessHost();
        var service = Service.Instance!;
        service.Object.Destroy();
        host.Step();

        var next = Service.Instance;

        Assert.NotNull(next);
        Assert.NotSame(service, next);
    }

    [Fact]
    public void A_self_creating_instance_survives_scene_loads_and_is_recreated_after_destruction()
    {
        var host = new HeadlessHost();
        // The builder does nothing, so the keeper can only be present after the load by having
        // survived it.
        host.Runtime.Scenes.Register(_ => { }, "Empty");
        var keeper = Keeper.Instance;
        host.Runtime.Scenes.Load("Empty");
        Assert.Same(keeper, Keeper.Instance);
        Assert.True(keeper.Object.SurvivesSceneLoads);

        keeper.Object.Destroy();
        host.Step();

        Assert.NotSame(keeper, Keeper.Instance);
    }
}
