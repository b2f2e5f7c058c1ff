/*
 * Checks the event bus, where listeners are registered under a string key and called when that key
 * is notified. Most behaviour is described by short scripts that one theory interprets, comparing
 * the calls heard and the warnings logged. The bus is static, so each test creates a new host
 * first, which leaves it empty; without that, listeners could leak from one test to the next.
 * Separate tests cover that reset, allocation during notification and the table of keys.
 */
using PairTrace.Core;
using PairTrace.Engine.Platform;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Core;

public sealed class ObserverTests
{
    /// <summary>
    /// Start of the warning logged when an unknown key is removed. The key follows directly, so
    /// whatever comes after this prefix can be checked as a key.
    /// </summary>
    private const string Warning = "Không tồn tại sự kiện ";

    /// <summary>
    /// Scripts of bus operations: "add KEY L", "removeOne KEY L", "remove KEY", "notify KEY [DATA]". Listeners: "a" and
    /// "b" are the same handler of two objects, "a2" is a second delegate to a's handler of a's object, "boom" throws.
    /// Heard calls read "listener:data"; "threw" marks a notification that ended in the listener's exception.
    /// </summary>
    public static TheoryData<string, string[], string[], int> Cases => new()
    {
        { "same handler of the same object is kept once", ["add K a", "add K a2", "notify K 5"], ["a:5"], 0 },
        { "removeOne takes it off", ["add K a", "add K a2", "removeOne K a2", "notify K"], [], 0 },
        { "same handler of two objects are two listeners", ["add K a", "add K b", "notify K true"], ["a:True", "b:True"], 0 },
        { "removeOne leaves the others", ["add K a", "add K b", "removeOne K a", "notify K"], ["b:none"], 0 },
        { "notify without listeners leaves an entry that removes silently", ["notify K", "remove K"], [], 0 },
        { "removeOne of a new key leaves an entry that removes silently", ["removeOne K a", "remove K"], [], 0 },
        { "remove of a key never used warns", ["remove K"], [], 1 },
        { "a second remove warns", ["add K a", "remove K", "remove K"], [], 1 },
        { "remove drops every listener of the key", ["add K a", "add K b", "remove K", "notify K"], [], 0 },
        { "a listener added after a remove hears again", ["add K a", "remove K", "add K b", "notify K 1"], ["b:1"], 0 },
        { "other keys keep their listeners", ["add K a", "add L b", "remove L", "notify K 2", "notify L 2"], ["a:2"], 0 },
        { "keys are case-sensitive", ["add K a", "notify k", "removeOne k a", "notify K"], ["a:none"], 0 },
        { "remove of a key in other case warns and keeps the key", ["add K a", "remove k", "notify K"], ["a:none"], 1 },
        { "no history for late listeners", ["notify K 1", "add K a"], [], 0 },
        { "a throwing listener stops the walk", ["add K a", "add K boom", "add K b", "notify K 3"], ["a:3", "boom:3", "threw"], 0 },
        { "the next notification walks again", ["add K a", "add K boom", "notify K", "removeOne K boom", "notify K"], ["a:none", "boom:none", "threw", "a:none"], 0 },
    };

    /// <summary>
    /// Runs one script from start to end against a new bus. Calls and warnings are compared once at
    /// the end, so a case states the whole history and not the result of a single step.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Bus_operations(string name, string[] script, string[] expectedCalls, int expectedWarnings)
    {
        // The name only labels the case in the test results; the discard marks it as deliberately
        // unused.
        _ = name;
        var host = new HeadlessHost();
        var heard = new List<string>();
        var a = new Listener("a", heard);
        // "a" and "a2" are separate delegate objects with the same target and method, so they
        // compare equal. That lets "removeOne K a2" take off what "add K a" registered. "b" runs
        // the same method on another object and therefore counts as a different listener.
        var listeners = new Dictionary<string, Action<object?>>
        {
            ["a"] = a.Hear,
            ["a2"] = new Action<object?>(a.Hear),
            ["b"] = new Listener("b", heard).Hear,
            ["boom"] = new Listener("boom", heard, throws: true).Hear,
        };

        foreach (var step in script)
        {
            var words = step.Split(' ');
            switch (words[0])
            {
                case "add":
                    Observer.AddEvent(words[1], listeners[words[2]]);
                    break;
                case "removeOne":
                    Observer.RemoveActionEvent(words[1], listeners[words[2]]);
                    break;
                case "remove":
                    Observer.RemoveEvent(words[1]);
                    break;
                case "notify":
                    try
                    {
                        // A script step without data sends null, which the listener records as
                        // "none".
                        Observer.Notify(words[1], words.Length > 2 ? ParseData(words[2]) : null);
                    }
                    catch (ListenerFailure)
                    {
                        // The marker lands behind the calls already heard. In "a:3, boom:3, threw"
                        // the missing "b:3" shows that the walk ended at the failing listener.
                        heard.Add("threw");
                    }

                    break;
                default:
                    throw new ArgumentException($"Unknown step \"{step}\".");
            }
        }

        Assert.Equal(expectedCalls, heard);
        var warnings = host.Log.Lines.Where(line => line.Level == LogLevel.Warning && line.Message.StartsWith(Warning, StringComparison.Ordinal)).ToList();
        Assert.Equal(expectedWarnings, warnings.Count);
        // Cuts off the prefix and requires the rest to be exactly one of the keys used in the
        // scripts.
        Assert.All(warnings, line => Assert.Contains(line.Message[Warning.Length..], new[] { "K", "k", "L" }));
    }

    /// <summary>
    /// The first host's listener is never removed, yet it must not hear the second host's
    /// notification. The single warning is further proof: removing the key warns only if the new
    /// bus has no entry for it.
    /// </summary>
    [Fact]
    public void A_new_host_starts_with_an_empty_bus()
    {
        _ = new HeadlessHost();
        var heard = new List<string>();
        Observer.AddEvent(ObserverKeys.ADD_GOLD_DATA, new Listener("old", heard).Hear);

        var host = new HeadlessHost();
        Observer.RemoveEvent(ObserverKeys.ADD_GOLD_DATA);
        Observer.AddEvent(ObserverKeys.ADD_GOLD_DATA, new Listener("new", heard).Hear);
        Observer.Notify(ObserverKeys.ADD_GOLD_DATA, 10);

        Assert.Equal(["new:10"], heard);
        Assert.Equal(1, host.Log.Count(Warning + ObserverKeys.ADD_GOLD_DATA));
    }

    [Fact]
    public void Notify_allocates_nothing()
    {
        _ = new HeadlessHost();
        var counter = new Counter();
        Observer.AddEvent(ObserverKeys.UPDATE_DATA, counter.Hear);
        Observer.AddEvent(ObserverKeys.UPDATE_DATA, new Counter().Hear);
        // Boxed once, outside the loop. Passing a plain int would box it on every call and the
        // test would measure its own allocations.
        var payload = (object)7;
        // One call before measuring, so that any cost of the first notification is not counted. It
        // is also why the total below is 1001 and not 1000.
        Observer.Notify(ObserverKeys.UPDATE_DATA, payload);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
            Observer.Notify(ObserverKeys.UPDATE_DATA, payload);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1001, counter.Calls);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Two constants with the same text would silently share their listeners, so every value has to
    /// be unique. The exact count makes adding or removing a key a conscious change to this test as
    /// well.
    /// </summary>
    [Fact]
    public void Key_table_values_are_distinct()
    {
        var values = typeof(ObserverKeys).GetFields().Select(field => (string)field.GetValue(null)!).ToList();

        Assert.Equal(32, values.Count);
        Assert.Equal(values.Count, values.Distinct(StringComparer.Ordinal).Count());
        Assert.NotEqual(ObserverKeys.CHANGE_THEME, ObserverKeys.CHANGE_STAGE_DATA);
    }

    /// <summary>
    /// Tries a boolean first and then an integer, so "true" becomes a bool and "5" an int. Any
    /// other word makes the parse throw, which exposes a typo in a script.
    /// </summary>
    private static object ParseData(string word) =>
        bool.TryParse(word, out var flag) ? flag : int.Parse(word, System.Globalization.CultureInfo.InvariantCulture);

    private sealed class Listener(string name, List<string> heard, bool throws = false)
    {
        public void Hear(object? data)
        {
            // Recorded before the throw, so a failing listener still appears in the list of calls.
            heard.Add($"{name}:{data ?? "none"}");
            if (throws)
                throw new ListenerFailure();
        }
    }

    /// <summary>
    /// Only increments a number. The recording listener builds strings, which would spoil the
    /// allocation measurement.
    /// </summary>
    private sealed class Counter
    {
        public int Calls { get; private set; }

        public void Hear(object? data) => Calls++;
    }

    /// <summary>
    /// A type of its own, so the script runner catches just the planned failure and any other
    /// exception still fails the test.
    /// </summary>
    private sealed class ListenerFailure : Exception;
}
