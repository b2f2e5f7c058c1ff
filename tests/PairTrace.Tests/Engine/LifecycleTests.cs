/*
 * Checks the order in which a scene's components receive their lifecycle calls, and when
 * references, activity changes and destruction take effect around them. Small private components
 * append a line to a list as each call arrives; a test builds objects on a headless host, steps
 * frames, and compares the whole list with the expected order. The first tests share one static
 * list, so each must clear it before its first component is added. The template test hands its
 * components a list of its own instead, and the remaining tests look at object existence or a
 * captured value.
 */
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Engine;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static so that calls from several objects land in one sequence, which is what shows
        /// parent and child order. It outlives a single test, so leftovers would fail the next
        /// comparison unless cleared.
        /// </summary>
        public static readonly List<string> Calls = [];

        public string Tag { get; set; } = "";

        protected internal override void Awake() => Calls.Add($"{Tag}.Awake");

        protected internal override void OnEnable() => Calls.Add($"{Tag}.OnEnable");

        protected internal override void Start() => Calls.Add($"{Tag}.Start");

        protected internal override void Update() => Calls.Add($"{Tag}.Update");

        protected internal override void LateUpdate() => Calls.Add($"{Tag}.LateUpdate");

        protected internal override void OnDisable() => Calls.Add($"{Tag}.OnDisable");

        protected internal override void OnDestroy() => Calls.Add($"{Tag}.OnDestroy");
    }

    /// <summary>
    /// Returns a parent and child that are already awake and enabled, with four calls logged and no
    /// frame run yet.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Parent, SceneObject Child) TwoLevels()
    {
        var host = new HeadlessHost();
        Recorder.Calls.Clear();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        // Awake waits until this delegate returns, so both tags are set by then. Added outside a
        // build, a component could log its Awake with an empty tag.
        host.Runtime.Build(() =>
        {
            parent.AddComponent<Recorder>().Tag = "p";
            child.AddComponent<Recorder>().Tag = "c";
            return 0;
        });
        return (host, parent, child);
    }

    /// <summary>
    /// Each expected list is the full log since creation, not just what the last action added. In
    /// "parent shown again", the second showing adds OnEnable, Update and LateUpdate but no second
    /// Awake or Start.
    /// </summary>
    public static TheoryData<string, string[]> Scenarios => new()
    {
        { "created", ["p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable"] },
        { "first frame", ["p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable", "p.Start", "c.Start", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate"] },
        { "parent hidden", ["p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable", "p.Start", "c.Start", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "p.OnDisable", "c.OnDisable"] },
        { "parent shown again", ["p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable", "p.Start", "c.Start", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "p.OnDisable", "c.OnDisable", "p.OnEnable", "c.OnEnable", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate"] },
        // The frame of a destroy request still updates the object; destruction comes at its end, children first.
        { "destroyed", ["p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable", "p.Start", "c.Start", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "p.OnDisable", "c.OnDisable", "c.OnDestroy", "p.OnDestroy"] },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Lifecycle_calls_come_in_order(string scenario, string[] expected)
    {
        var (host, parent, _) = TwoLevels();
        if (scenario != "created")
            host.Step();
        // No frame follows in "parent hidden", so the OnDisable calls must be logged during
        // SetActive itself, and reach the child too.
        if (scenario is "parent hidden" or "parent shown again")
            parent.SetActive(false);
        if (scenario == "parent shown again")
        {
            // This frame runs while the parent is hidden and must log nothing for either object.
            host.Step();
            parent.SetActive(true);
            host.Step();
        }

        if (scenario == "destroyed")
        {
            parent.Destroy();
            host.Step();
        }

        Assert.Equal(expected, Recorder.Calls);
    }

    private sealed class StartsOnly : Component
    {
        protected internal override void Start() => Recorder.Calls.Add("s.Start");
    }

    private class UpdatesOnly : Component
    {
        protected internal override void Update() => Recorder.Calls.Add("u.Update");
    }

    /// <summary>
    /// Declares no method itself, so its Update is found only if inherited overrides count as well
    /// as the type's own.
    /// </summary>
    private sealed class InheritsUpdate : UpdatesOnly;

    private sealed class LateOnly : Component
    {
        protected internal override void LateUpdate() => Recorder.Calls.Add("l.LateUpdate");
    }

    private sealed class Inert : Component;

    [Fact]
    public void A_component_gets_each_frame_method_its_type_overrides_or_inherits_and_no_other()
    {
        var host = new HeadlessHost();
        Recorder.Calls.Clear();
        var top = new SceneObject("top");
        var middle = new SceneObject("middle", top);
        var bottom = new SceneObject("bottom", middle);
        top.AddComponent<Inert>();
        top.AddComponent<StartsOnly>();
        middle.AddComponent<LateOnly>();
        bottom.AddComponent<Inert>();
        bottom.AddComponent<InheritsUpdate>();

        // The first frame logs s.Start, u.Update, l.LateUpdate and the second only the last two.
        // The deeper object's Update precedes its parent's LateUpdate because the Update pass
        // covers all objects first. Hiding the middle object silences the bottom one too, so the
        // third frame adds nothing.
        host.Step();
        host.Step();
        middle.SetActive(false);
        host.Step();

        Assert.Equal(["s.Start", "u.Update", "l.LateUpdate", "u.Update", "l.LateUpdate"], Recorder.Calls);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_when_the_object_is_first_shown()
    {
        var host = new HeadlessHost();
        Recorder.Calls.Clear();
        var obj = new SceneObject("hidden");
        // Hidden before the component is added, so the component has never been on an active
        // object when the first frame runs.
        obj.SetActive(false);
        obj.AddComponent<Recorder>().Tag = "h";
        host.Step();
        Assert.Empty(Recorder.Calls);

        obj.SetActive(true);
        host.Step();
        obj.Destroy();
        host.Step();

        Assert.Equal(["h.Awake", "h.OnEnable", "h.Start", "h.Update", "h.LateUpdate", "h.Update", "h.LateUpdate", "h.OnDisable", "h.OnDestroy"], Recorder.Calls);
    }

    [Fact]
    public void A_destroyed_object_counts_as_none_from_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("doomed");
        var child = new SceneObject("child", obj);
        obj.Destroy();

        // Destroy only requests removal; the object still exists until the frame ends, when its
        // child goes with it.
        Assert.True(SceneObject.Exists(obj));
        host.Step();

        Assert.False(SceneObject.Exists(obj));
        Assert.False(SceneObject.Exists(child));
        Assert.DoesNotContain(obj, host.Runtime.Scenes.SceneRoots);
    }

    [Fact]
    public void Builders_wire_references_before_awake()
    {
        var host = new HeadlessHost();
        var seen = "";
        host.Runtime.Build(() =>
        {
            var obj = new SceneObject("wired");
            var probe = obj.AddComponent<WiringProbe>();
            probe.Reference = "wired up";
            probe.Report = value => seen = value;
            return probe;
        });

        Assert.Equal("wired up", seen);
    }

    private sealed class WiringProbe : Component
    {
        public string Reference { get; set; } = "";

        /// <summary>
        /// The default discards the value, so an Awake that ran before wiring would leave the
        /// test's captured text empty.
        /// </summary>
        public Action<string> Report { get; set; } = _ => { };

        protected internal override void Awake() => Report(Reference);
    }

    [Fact]
    public void A_template_copied_in_an_awake_during_a_build_wakes_only_its_own_copy_inside_that_awake()
    {
        var host = new HeadlessHost();
        var calls = new List<string>();
        // Wires each copy's list and name inside the template's delegate, before that copy's
        // Awake.
        var leaf = new Template<Named>(parent =>
        {
            var named = new SceneObject("leaf", parent).AddComponent<Named>();
            named.Calls = calls;
            named.Name = "leaf";
            return named;
        });

        host.Runtime.Build(() =>
        {
            var spawner = new SceneObject("spawner").AddComponent<Named>();
            (spawner.Calls, spawner.Name, spawner.Spawns) = (calls, "spawner", leaf);
            // Still waiting to wake when the spawner's Awake copies the leaf. Its calls must come
            // after the spawner's OnEnable, showing that the nested copy does not wake the rest of
            // the outer build.
            var other = new SceneObject("other").AddComponent<Named>();
            (other.Calls, other.Name) = (calls, "other");
            return spawner;
        });

        Assert.Equal(
            ["spawner.Awake", "leaf.Awake", "leaf.OnEnable", "spawner.Awake done", "spawner.OnEnable", "other.Awake", "other.OnEnable"],
            calls);
    }

    private sealed class Named : Component
    {
        public List<string> Calls { get; set; } = [];

        public string Name { get; set; } = "";

        /// <summary>
        /// Null for the leaf and the other object, whose Awake then stops after its first line.
        /// </summary>
        public Template<Named>? Spawns { get; set; }

        protected internal override void Awake()
        {
            Calls.Add(Name + ".Awake");
            if (Spawns is null)
                return;
            // The copy's Awake and OnEnable must both be logged before this returns, placing them
            // between the spawner's two Awake lines.
            Spawns.Instantiate(Object);
            Calls.Add(Name + ".Awake done");
        }

        protected internal override void OnEnable() => Calls.Add(Name + ".OnEnable");
    }
}
