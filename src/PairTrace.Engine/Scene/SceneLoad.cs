namespace PairTrace.Engine.Scene;

/// <summary>A scene load started in the background; <see cref="IsDone"/> turns true when the new scene has taken over.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName, long requestedFrame, bool immediate)
    {
        SceneName = sceneName;
        RequestedFrame = requestedFrame;
        Immediate = immediate;
    }

    public string SceneName { get; }

    public bool IsDone { get; internal set; }

    internal long RequestedFrame { get; }

    internal bool Immediate { get; }
}
