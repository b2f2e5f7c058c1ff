/*
 * Looks for forgotten references by building real scenes, templates and level boards and
 * inspecting their components through reflection. The theories take their cases from the game's
 * own registrations and static fields, so a new scene or template is covered without a change
 * here. Each test lets the built objects run, passes their roots to Unwired, which asks Fault
 * about every value, and hands the resulting lines to AssertWired. One test feeds a Probe with
 * known faults through the same path, to show that the search does find them.
 */
using System.Reflection;
using PairTrace.Board;
using PairTrace.Content;
using PairTrace.Engine.Scene;
using PairTrace.Scenes;
using PairTrace.Testing;

namespace PairTrace.Tests.Scenes;

/// <summary>
/// Every scene and every template, built and run through its first frames: each public field of a component that
/// holds a reference and is not declared nullable names something that exists (for an array, each element does).
/// </summary>
public class WiringTests
{
    /// <summary>
    /// Reads the nullable annotations of fields at run time. It is shared by the tests of this
    /// class, which xUnit runs one after another; the type is not made for use from several threads
    /// at once.
    /// </summary>
    private static readonly NullabilityInfoContext Nullability = new();

    public static TheoryData<string> SceneNamesToBuild()
    {
        var names = new SceneNameList();
        GameScenes.Register(names);
        return [.. names.Names];
    }

    /// <summary>
    /// Cases are passed as "Type.Field" strings, and the test finds the field again by building the
    /// same string, so both places must keep the same format.
    /// </summary>
    public static TheoryData<string> TemplateFields()
    {
        var fields = new TheoryData<string>();
        foreach (var field in StaticTemplateFields())
            fields.Add($"{field.DeclaringType!.FullName}.{field.Name}");
        return fields;
    }

    [Theory]
    [MemberData(nameof(SceneNamesToBuild))]
    public void Every_scene_is_built_with_its_references_wired(string scene)
    {
        var game = HeadlessGame.Start(new BootOptions { Scene = scene });
        // Two frames let the components' start-up code run, so a field that is filled in there is
        // not reported.
        game.Host.StepFrames(2);

        var roots = game.Runtime.Scenes.AllRoots();
        // A scene with no roots would have no faults either and pass without checking anything.
        Assert.NotEmpty(roots);
        AssertWired(Unwired(roots));
    }

    [Theory]
    [MemberData(nameof(TemplateFields))]
    public void Every_template_builds_its_copy_with_its_references_wired(string template)
    {
        var field = StaticTemplateFields().Single(f => $"{f.DeclaringType!.FullName}.{f.Name}" == template);
        var (game, copy) = HeadlessGame.OpenScreen(_ => ((ITemplate)field.GetValue(null)!).InstantiateRoot(null));
        game.Host.StepFrames(2);

        AssertWired(Unwired([copy.Object]));
    }

    [Fact]
    public void Every_level_board_is_built_with_its_references_wired()
    {
        // The screen opened here is a dummy; only the running game is wanted, for its resources
        // and frames.
        var (game, _) = HeadlessGame.OpenScreen(_ => 0);
        var stages = game.Host.Resources.Load<LevelData>(GameContent.LEVEL_DATA_PATH)!.Stages;
        var unwired = new List<string>();
        for (var stage = 0; stage < stages.Length; stage++)
        {
            for (var level = 0; level < stages[stage].boardTemplates.Length; level++)
            {
                var board = stages[stage].boardTemplates[level].Instantiate(null);
                game.Host.StepFrames(2);
                // Faults are collected over all boards and prefixed with stage and level, so one
                // failing run lists every broken board.
                unwired.AddRange(Unwired([board.Object]).Select(fault => $"level {stage}:{level}: {fault}"));
                // Each board is destroyed and a step run before the next is built, so boards do
                // not pile up in the scene.
                board.Object.Destroy();
                game.Host.Step();
            }
        }

        AssertWired(unwired);
    }

    [Fact]
    public void An_unwired_reference_is_found()
    {
        var (game, probe) = HeadlessGame.OpenScreen(_ => new SceneObject("Probe").AddComponent<Probe>());
        probe.wired = probe.Object;
        probe.elements = [probe.Object, null!];
        var gone = new SceneObject("Gone");
        probe.destroyed = gone;
        gone.Destroy();
        // The step lets the destruction take effect, after which the field still holds a reference
        // to an object that no longer exists.
        game.Host.Step();

        // Only the three bad values may appear, in the order of Probe's fields: wired and
        // elements[0] are sound, and optional may be null because it is declared so.
        Assert.Equal(
            ["Probe/Probe.unwired is null", "Probe/Probe.destroyed names a destroyed object", "Probe/Probe.elements[1] is null"],
            Unwired([probe.Object]));
    }

    private static void AssertWired(List<string> faults) =>
        Assert.True(faults.Count == 0, $"{faults.Count} references are not wired:\n{string.Join('\n', faults)}");

    /// <summary>
    /// Private fields count too, but only those whose declared type implements ITemplate, in the
    /// assembly that holds GameSetup.
    /// </summary>
    private static IEnumerable<FieldInfo> StaticTemplateFields() =>
        typeof(GameSetup).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(field => typeof(ITemplate).IsAssignableFrom(field.FieldType));

    /// <summary>What is wrong with the public reference fields of every component under <paramref name="roots"/>, one line per fault.</summary>
    private static List<string> Unwired(IEnumerable<SceneObject> roots)
    {
        var faults = new List<string>();
        var components = new List<Component>();
        // Inactive objects are included, so a popup that starts hidden is checked like the rest.
        foreach (var root in roots)
            root.GetComponentsInChildren(components, includeInactive: true);
        foreach (var component in components)
        {
            foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (field.FieldType.IsValueType)
                    continue;
                var declared = Nullability.Create(field);
                var where = $"{PathOf(component.Object)}/{component.GetType().Name}.{field.Name}";
                var value = field.GetValue(component);
                // A field declared nullable is skipped altogether, even when it names a destroyed
                // object.
                if (declared.ReadState == NullabilityState.NotNull && Fault(value) is { } fault)
                    faults.Add($"{where} {fault}");
                // Elements have their own annotation, so an array that exists can still hold a
                // null. A null array does not match here and is reported once, by the check above.
                if (value is Array array && declared.ElementType?.ReadState == NullabilityState.NotNull)
                {
                    for (var i = 0; i < array.Length; i++)
                    {
                        if (Fault(array.GetValue(i)) is { } elementFault)
                            faults.Add($"{where}[{i}] {elementFault}");
                    }
                }
            }
        }

        return faults;
    }

    /// <summary>
    /// A destroyed object or component is still a non-null reference, so it takes Exists to tell.
    /// Other reference types, such as strings, pass as soon as they are not null.
    /// </summary>
    private static string? Fault(object? value) => value switch
    {
        null => "is null",
        SceneObject obj when !SceneObject.Exists(obj) => "names a destroyed object",
        Component component when !Component.Exists(component) => "names a destroyed component",
        _ => null,
    };

    private static string PathOf(SceneObject obj) => obj.Parent is { } parent ? $"{PathOf(parent)}/{obj.Name}" : obj.Name;

    /// <summary>
    /// Has one field for each case the search must tell apart: never set, set, destroyed, nullable,
    /// and an array with a gap.
    /// </summary>
    private sealed class Probe : Component
    {
        public SceneObject unwired = null!;
        public SceneObject wired = null!;
        public SceneObject destroyed = null!;
        public SceneObject? optional = null;
        public SceneObject[] elements = [];
    }
}
