using PairTrace.Engine.Hosting;

namespace PairTrace.Board;

/// <summary>Process-wide choice of the home screen: the skin name of the chosen stage.</summary>
public sealed class GameState
{
    private static GameState? _instance;

    static GameState() => ProcessState.Register(static () => _instance = null);

    public static GameState Instance => _instance ??= new GameState();

    public string MapName { get; set; } = "";
}
