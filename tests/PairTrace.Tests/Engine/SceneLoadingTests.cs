/*
 * Checks how the scene registry replaces one scene with another: what is destroyed, what is kept,
 * and when a load takes effect. Scenes are builder delegates registered under one or more names,
 * and their Marker components tell which builder ran. Load called between frames has finished when
 * it returns, while LoadInBackground hands back an operation that completes during a later frame.
 */
using PairTrace.Engine.Platform;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Engine;

public class SceneLoadingTests
{
    private sealed class Marker : Component
    {
        public string Scene { get; set; } = "";
    }

    /// <summary>
    /// Registers the scenes without loading one. The first builder has two names that differ only
    /// in case.
    /// </summary>
    private static HeadlessHost HostWithScenes()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register(_ => new SceneObject("first-root").AddComponent<Marker>().Scene = "first", "First", "first");
        host.Runtime.Scenes.Register(_ => new SceneObject("second-root").AddComponent<Marker>().Scene = "second", "Second");
        return host;
    }

    [Fact]
    public void Loading_keeps_objects_marked_to_survive_and_destroys_the_rest()
    {
        var host = HostWithScenes();
        host.Runtime.Scenes.Load("First");
        var survivor = new SceneObject("survivor");
        host.Runtime.Scenes.KeepAcrossLoads(survivor);
        // Taken before the second load, because afterwards the list holds the new scene's roots.
        var firstRoot = host.Runtime.Scenes.SceneRoots[0];

        host.Runtime.Scenes.Load("Second");

        Assert.False(SceneObject.Exists(firstRoot));
        Assert.True(SceneObject.Exists(survivor));
        Assert.True(survivor.SurvivesSceneLoads);
        Assert.Equal("Second", host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal("second", host.Runtime.Scenes.Find<Marker>()!.Scene);
    }

    [Fact]
    public void An_object_made_while_the_old_scene_is_torn_down_goes_with_it()
    {
        var host = HostWithScenes();
        SceneObject? madeOnTheWayOut = null;
        // The leaving object's OnDestroy creates another object in the middle of the teardown. If
        // that one were counted as part of the new scene, it would show up beside second-root.
        host.Runtime.Scenes.Register(_ => new SceneObject("leaving").AddComponent<CallsOnDestroy>().Then = () => madeOnTheWayOut = new SceneObject("late"), "Leaving");
        host.Runtime.Scenes.Load("Leaving");

        host.Runtime.Scenes.Load("Second");

        // Shows that OnDestroy really ran, so the checks below concern an object that was made.
        Assert.NotNull(madeOnTheWayOut);
        Assert.False(SceneObject.Exists(madeOnTheWayOut));
        Assert.Equal(["second-root"], host.Runtime.Scenes.SceneRoots.Select(root => root.Name));
    }

    private sealed class CallsOnDestroy : Component
    {
        public Action Then { get; set; } = () => { };

        protected internal override void OnDestroy() => Then();
    }

    [Fact]
    public void A_builder_that_loads_another_scene_before_the_first_frame_is_replaced_by_it_whole()
    {
        var host = HostWithScenes();
        // The nested Load is called halfway through the builder, with one object made before it
        // and one after. Neither may remain: the scene asked for last wins, and its root stands
        // alone.
        host.Runtime.Scenes.Register(runtime =>
        {
            _ = new SceneObject("redirect-before");
            runtime.Scenes.Load("Second");
            _ = new SceneObject("redirect-after");
        }, "Redirect");

        host.Runtime.Scenes.Load("Redirect");

        Assert.Equal("Second", host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(["second-root"], host.Runtime.Scenes.SceneRoots.Select(root => root.Name));
    }

    [Fact]
    public void A_background_load_completes_after_at_least_one_frame()
    {
        var host = HostWithScenes();
        host.Runtime.Scenes.Load("First");
        host.Step();

        var load = host.Runtime.Scenes.LoadInBackground("Second");
        // Even with the builder at hand, the operation is not done on return; the next frame
        // completes it.
        Assert.False(load.IsDone);
        host.Step();

        Assert.True(load.IsDone);
        Assert.Equal("Second", host.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Two_names_can_share_one_builder()
    {
        var host = HostWithScenes();
        host.Runtime.Scenes.Load("first");

        // The active name is the one asked for, in its own case, and not the first name the
        // builder was registered under.
        Assert.Equal("first", host.Runtime.Scenes.ActiveSceneName);
        Assert.Equal("first", host.Runtime.Scenes.Find<Marker>()!.Scene);
    }

    [Fact]
    public void An_unknown_scene_logs_an_error_and_never_completes()
    {
        var host = HostWithScenes();
        host.Runtime.Scenes.Load("First");

        // An unknown name does not throw. The caller gets an operation that stays unfinished, so
        // code waiting on it would wait on, while the current scene remains active and the log
        // names the missing one.
        var load = host.Runtime.Scenes.LoadInBackground("Nowhere");
        host.StepFrames(10);

        Assert.False(load.IsDone);
        Assert.Equal("First", host.Runtime.Scenes.ActiveSceneName);
        Assert.Contains(host.Log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("Nowhere"));
    }

    [Fact]
    public void Find_skips_inactive_objects_and_searches_kept_objects_too()
    {
        var host = HostWithScenes();
        host.Runtime.Scenes.Load("First");
        // Hides the scene's own Marker, which would otherwise be a match as well. The one left is
        // on an object kept across loads, so Find has to look beyond the scene's own objects.
        host.Runtime.Scenes.SceneRoots[0].SetActive(false);
        var kept = new SceneObject("kept");
        kept.AddComponent<Marker>().Scene = "kept";
        host.Runtime.Scenes.KeepAcrossLoads(kept);

        Assert.Equal("kept", host.Runtime.Scenes.Find<Marker>()!.Scene);
    }
}
