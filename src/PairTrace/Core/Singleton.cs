using PairTrace.Engine.Hosting;
using PairTrace.Engine.Scene;

namespace PairTrace.Core;

/// <summary>
/// A component that exists once in the loaded scenes, found (or created) on first access. Once an instance kept
/// across scene loads is destroyed, the application is shutting down and <see cref="Instance"/> returns null.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Component, new()
{
    private static T? _instance;
    private static readonly object _lock = new();
    private static bool applicationIsQuitting;

    static Singleton() => ProcessState.Register(static () =>
    {
        _instance = null;
        applicationIsQuitting = false;
    });

    public static T? Instance
    {
        get
        {
            var runtime = Runtime.Current!;
            if (applicationIsQuitting)
            {
                runtime.Platform.Log.Warning("[Singleton] Instance '" + typeof(T).FullName + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }

            lock (_lock)
            {
                if (!Exists(_instance))
                {
                    var found = new List<T>();
                    runtime.Scenes.FindAll(found);
                    _instance = found.Count > 0 ? found[0] : null;
                    if (found.Count > 1)
                    {
                        runtime.Platform.Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
                    }
                    else if (_instance is null)
                    {
                        var singleton = new SceneObject("(singleton) " + typeof(T).FullName);
                        _instance = singleton.AddComponent<T>();
                        runtime.Platform.Log.Debug("[Singleton] An instance of " + typeof(T).FullName + " is needed in the scene, so '" + singleton + "' was created.");
                    }
                }

                return _instance;
            }
        }
    }

    /// <summary>True when the instance exists and its object carries every flag of objects kept across scene loads.</summary>
    public static bool IsDontDestroyOnLoad() =>
        Exists(_instance) && (_instance!.Object.HideFlags & SceneObject.DontSaveFlags) == SceneObject.DontSaveFlags;

    protected override void OnDestroy()
    {
        if (IsDontDestroyOnLoad())
            applicationIsQuitting = true;
    }
}
