using PairTrace.Engine.Hosting;
using PairTrace.Engine.Scene;

namespace PairTrace.Board;

/// <summary>Holds the stage catalog and the picture sets for code that has no reference of its own; kept across scene loads.</summary>
public sealed class QuickDataAccess : Component
{
    private static QuickDataAccess? _instance;

    public LevelData LevelData = new();
    public ThemeData ThemeData = new();

    static QuickDataAccess() => ProcessState.Register(static () => _instance = null);

    public static QuickDataAccess? Instance => Exists(_instance) ? _instance : null;

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Object.Destroy();
            return;
        }

        _instance = this;
        Runtime.Scenes.KeepAcrossLoads(Object);
    }
}
