/*
 * Exercises showing and hiding popups on a headless host. HostWithTemplate builds a fresh host
 * with one template under "UI/Popup", and each test does this before asking for
 * PopupManager.Instance, which loads popups by path. Whether a popup has been destroyed is judged
 * only after host.Step() has run.
 */
using PairTrace.Core;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;

namespace PairTrace.Tests.Core;

public class PopupManagerTests
{
    private sealed class Popup : Component
    {
    }

    private static HeadlessHost HostWithTemplate()
    {
        var host = new HeadlessHost();
        host.Resources.Add("UI/Popup", new Template<Popup>(parent => new SceneObject("popup", parent).AddComponent<Popup>()));
        return host;
    }

    [Fact]
    public void Hide_skips_popups_destroyed_elsewhere_and_destroys_the_first_live_one()
    {
        var host = HostWithTemplate();
        var parent = new SceneObject("canvas");
        var manager = PopupManager.Instance;
        var bottom = manager.ShowPopup("UI/Popup", parent, true)!;
        var middle = manager.ShowPopup("UI/Popup", parent, true)!;
        var top = manager.ShowPopup("UI/Popup", parent, true)!;
        // The newest popup goes without the manager being told, so HidePopup has to pass over it
        // and take middle, the next one down.
        top.Destroy();
        host.Step();

        manager.HidePopup();
        host.Step();

        Assert.False(SceneObject.Exists(middle));
        Assert.True(SceneObject.Exists(bottom));
        Assert.Same(parent, bottom.Parent);
    }

    [Fact]
    public void Popups_shown_without_management_are_never_hidden()
    {
        var host = HostWithTemplate();
        var manager = PopupManager.Instance;
        // The false argument leaves this popup out of those that HidePopup may destroy.
        var loose = manager.ShowPopup("UI/Popup", null, false)!;

        manager.HidePopup();
        host.Step();

        Assert.True(SceneObject.Exists(loose));
    }

    [Fact]
    public void A_path_without_a_template_yields_no_popup()
    {
        HostWithTemplate();

        Assert.Null(PopupManager.Instance.ShowPopup("UI/Missing", null, true));
    }
}
