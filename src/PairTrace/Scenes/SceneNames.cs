/*
 * Holds the scene names as constants; their casing varies, and "Game" and "game" are two different
 * strings.
 */
namespace PairTrace.Scenes;

/// <summary>The names scenes are loaded by.</summary>
public static class SceneNames
{
    public const string Startup = "Startup";
    public const string Home = "Home";
    public const string Map = "map";
    public const string Lobby = "Lobby";
    public const string Game = "Game";
    public const string GameLowerCase = "game";
}
