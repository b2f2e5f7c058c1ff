namespace PairTrace.Engine.UI;

/// <summary>
/// Something that stands still while an overlay that pauses what is under it is open. Pauses nest: each
/// <see cref="Pause"/> names its reason, and it runs again only once every reason has resumed it.
/// </summary>
public interface IPausable
{
    void Pause(object reason);

    void Resume(object reason);
}
