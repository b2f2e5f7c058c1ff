namespace PairTrace.Engine.Hosting;

/// <summary>Implemented by components that react to the application losing or gaining focus, or being paused (minimised).</summary>
public interface IApplicationListener
{
    void OnApplicationFocus(bool hasFocus);

    void OnApplicationPause(bool isPaused);
}
