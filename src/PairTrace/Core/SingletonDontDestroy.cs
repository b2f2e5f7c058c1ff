/*
 * Caches one component per type T in a static field, which the Instance getter fills on demand and
 * a callback registered with ProcessState clears.
 */
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Scene;

namespace PairTrace.Core;

/// <summary>A component created on first access and kept across scene loads.</summary>
public abstract class SingletonDontDestroy<T> : Component
    where T : Component, new()
{
    private static T? instance;

    static SingletonDontDestroy() => ProcessState.Register(static () => instance = null);

    public static T Instance
    {
        get
        {
            // A destroyed component fails this test too, so the next read builds a fresh object.
            if (!Exists(instance))
            {
                var obj = new SceneObject(typeof(T).Name);
                instance = obj.AddComponent<T>();
                obj.Runtime.Scenes.KeepAcrossLoads(obj);
            }

            return instance!;
        }
    }
}
