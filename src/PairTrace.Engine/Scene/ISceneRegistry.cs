using PairTrace.Engine.Hosting;

namespace PairTrace.Engine.Scene;

/// <summary>Where scene builders are registered by name: the <see cref="SceneManager"/>, or a <see cref="SceneNameList"/> that only collects the names.</summary>
public interface ISceneRegistry
{
    /// <summary>Registers <paramref name="build"/> as the builder of the scenes named <paramref name="names"/>.</summary>
    void Register(Action<Runtime> build, params string[] names);
}
