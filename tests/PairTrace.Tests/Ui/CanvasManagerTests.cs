/*
 * Tests the static CanvasManager, which keeps a stack of open menus per layer and reuses closed
 * instances. The constructor registers menu templates in the host's resources, adds the manager to
 * a canvas and calls Init, so each test begins with Screen open on the menu layer. The templates
 * build ProbeMenu instances, which write their Init and Pop calls to one shared list and count the
 * back key, letting tests check order as well as outcome. The final test leaves the probes aside
 * and runs the demonstration scene in a host of its own.
 */
using System.Numerics;
using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Scenes.MenuDemo;
using PairTrace.Services.Simulation;
using PairTrace.Ui.Menu;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Tests.Ui;

public class CanvasManagerTests
{
    /// <summary>
    /// Identifiers are used without the "UI/" prefix, which Init is given once and which Register
    /// adds to the resource path; the two must agree or a push finds no template.
    /// </summary>
    private const string Screen = "Menu/Screen";
    private const string Other = "Menu/Other";
    private const string PopupA = "Popup/A";
    private const string PopupB = "Popup/B";
    private const string Disposable = "Popup/Disposable";

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Shared by the probes of a test, so the entries show the order of calls across different
    /// menus. xUnit creates a new class instance per test, so it starts out empty.
    /// </summary>
    private readonly List<string> events = [];
    /// <summary>
    /// Counts template builds, which tells a newly created menu from a reused one.
    /// </summary>
    private int built;

    /// <summary>
    /// Order matters: Init opens Screen by its identifier, so the templates and the manager
    /// component have to exist before it is called.
    /// </summary>
    public CanvasManagerTests()
    {
        Register(Screen, eUILayer.Menu, canDestroy: false);
        Register(Other, eUILayer.Menu, canDestroy: true);
        Register(PopupA, eUILayer.Popup, canDestroy: false);
        Register(PopupB, eUILayer.Popup, canDestroy: false);
        Register(Disposable, eUILayer.Popup, canDestroy: true);
        Canvas("CanvasManager").AddComponent<CanvasManager>();
        CanvasManager.Init("UI/", Screen);
        host.Step();
    }

    [Fact]
    public void Pushing_a_menu_closes_the_open_popups_top_first_through_their_own_pop()
    {
        CanvasManager.Push(PopupA, null);
        CanvasManager.Push(PopupB, null);
        // Drops the init entries of the two popups, leaving just what the next push causes.
        events.Clear();

        var menu = CanvasManager.Push(Other, null)!;

        Assert.Equal(["pop " + PopupB, "pop " + PopupA, "init " + Other], events);
        Assert.Equal(0, CanvasManager.GetUIStackCount(eUILayer.Popup));
        // Asking with AlwaysOnTop returns a menu from the lower Menu layer, as nothing is open
        // above it; the other tests use the same call to get the topmost menu overall.
        Assert.Same(menu, CanvasManager.GetCurrentMenu(eUILayer.AlwaysOnTop));
        // Screen stays on the stack beneath Other, hence 2: a new menu closes popups but not the
        // menu under it.
        Assert.Equal(2, CanvasManager.GetUIStackCount(eUILayer.Menu));
    }

    [Fact]
    public void A_popup_pushed_over_popups_leaves_them_open_and_is_drawn_above_them()
    {
        var a = CanvasManager.Push(PopupA, null)!;
        var b = CanvasManager.Push(PopupB, null)!;

        // The first entry is Screen, opened by the constructor, so the slice leaves the popups in
        // the order they were pushed.
        Assert.Equal([a, b], CanvasManager.GetAllOpenedUI()[1..]);
        // Being the last child of the shared parent is what puts the second popup above the first.
        Assert.Same(b.Object, a.Object.Parent!.Children[^1]);
        Assert.Equal("Popup", a.Object.Parent.Name);
    }

    [Fact]
    public void Pushing_an_identifier_whose_only_instance_is_open_opens_a_second_one()
    {
        var first = CanvasManager.Push(PopupA, null);
        var second = CanvasManager.Push(PopupA, null);

        Assert.NotSame(first, second);
        Assert.Equal(2, CanvasManager.GetUIStackCount(eUILayer.Popup));
        // With two instances open under one identifier, the lookup must return the earlier one.
        Assert.Same(first, CanvasManager.IsSpecificUIShown(PopupA));
    }

    [Fact]
    public void A_closed_menu_is_reused_and_initialised_again_with_the_new_parameters()
    {
        var first = (ProbeMenu)CanvasManager.Push(PopupA, ["one"])!;
        first.Pop();
        Assert.False(first.Object.ActiveSelf);
        // Read after the first push, so an unchanged count proves that the second push built
        // nothing.
        var builtBefore = built;

        var again = (ProbeMenu)CanvasManager.Push(PopupA, ["two"])!;

        Assert.Same(first, again);
        Assert.Equal(builtBefore, built);
        Assert.True(again.Object.ActiveSelf);
        // Both parameter lists sit on the same probe, which shows that Init ran again on the
        // reused instance.
        Assert.Equal([["one"], ["two"]], again.Inits);
    }

    [Fact]
    public void PopSelf_reports_true_for_an_empty_layer_and_false_for_a_menu_that_is_not_open()
    {
        // Creates the popup without opening it, so it belongs to a layer whose stack is still
        // empty.
        var cached = CanvasManager.GetMenu(PopupA, autoCreated: true)!;
        Assert.True(CanvasManager.PopSelf(cached, false));

        CanvasManager.Push(PopupB, null);
        // The same menu now gives false, because the layer has an open popup and this is not it;
        // the count of 1 shows that PopupB was left alone.
        Assert.False(CanvasManager.PopSelf(cached, false));
        Assert.Equal(1, CanvasManager.GetUIStackCount(eUILayer.Popup));
        Assert.False(CanvasManager.Pop(Disposable));
        Assert.True(CanvasManager.Pop(PopupB));
        Assert.Equal(0, CanvasManager.GetUIStackCount(eUILayer.Popup));
    }

    [Fact]
    public void GetMenu_without_creating_loads_nothing_for_an_identifier_never_loaded()
    {
        var builtBefore = built;

        Assert.Null(CanvasManager.GetMenu(PopupA, autoCreated: false));
        Assert.Equal(builtBefore, built);

        var created = CanvasManager.GetMenu(PopupA, autoCreated: true);
        Assert.NotNull(created);
        Assert.Same(created, CanvasManager.GetMenu(PopupA, autoCreated: false));
        // Creating a menu through GetMenu must not put it on the stack.
        Assert.Equal(0, CanvasManager.GetUIStackCount(eUILayer.Popup));
    }

    [Fact]
    public void A_push_without_a_template_logs_an_error_and_opens_nothing()
    {
        Assert.Null(CanvasManager.Push("Popup/Missing", null));

        Assert.Equal(1, host.Log.Count("No menu template at 'UI/Popup/Missing'; register one there before pushing it."));
        Assert.Equal(0, CanvasManager.GetUIStackCount(eUILayer.Popup));
    }

    /// <summary>
    /// A held key acts at once and then every 0.15 s: 0, 0.15, 0.30, 0.45, 0.60, 0.75 and 0.90 s
    /// make 7 within the second. While loading or unfocused the count must stay 0.
    /// </summary>
    [Theory]
    [InlineData(false, true, 7)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void Holding_the_back_key_for_a_second_acts_every_fifteen_hundredths_unless_loading_or_unfocused(bool loading, bool focused, int calls)
    {
        CanvasManager.ShowSystemLoadingPopup(loading);
        host.Runtime.NotifyFocus(focused);
        host.Step();
        var top = (ProbeMenu)CanvasManager.GetCurrentMenu(eUILayer.AlwaysOnTop)!;

        host.Runtime.Input.PressKey(Key.Back);
        host.StepFrames(60);
        host.Runtime.Input.ReleaseKey(Key.Back);
        // Half a second more after the release, long enough for further repeats to show up in the
        // count if the key were still taken as held.
        host.StepFrames(30);

        Assert.Equal(calls, top.SafeChoices);
        Assert.Equal(loading, CanvasManager.IsSystemLoadingScreenShowing());
    }

    [Fact]
    public void Under_a_full_screen_ad_the_back_key_does_not_reach_the_menus()
    {
        var top = (ProbeMenu)CanvasManager.GetCurrentMenu(eUILayer.AlwaysOnTop)!;
        var ad = AdsOverlay.Instance.ShowFullScreen(FullScreenAdKind.Interstitial, "AdMob", _ => { });
        host.Step();

        host.PressKey(Key.Back);
        Assert.Equal(0, top.SafeChoices);

        ad.Object.Destroy();
        host.Step();
        host.PressKey(Key.Back);
        // A total of 1 also rules out that the press made under the ad was kept and delivered
        // later, which would give 2.
        Assert.Equal(1, top.SafeChoices);
    }

    [Fact]
    public void The_back_key_goes_to_the_top_menu_of_the_highest_open_layer()
    {
        var popup = (ProbeMenu)CanvasManager.Push(PopupA, null)!;
        var screen = (ProbeMenu)CanvasManager.GetCurrentMenuByLayer(eUILayer.Menu)!;

        host.PressKey(Key.Back);

        // The popup and Screen are both open, and one press must reach just the popup, not both.
        Assert.Equal((1, 0), (popup.SafeChoices, screen.SafeChoices));
    }

    [Fact]
    public void DestroyAllUICanDestroy_frees_only_closed_destroyable_instances()
    {
        var open = CanvasManager.Push(Disposable, null)!;
        // The first instance is still open, so this push builds a second one, which can then be
        // closed while the other stays open.
        var closed = CanvasManager.Push(Disposable, null)!;
        closed.Pop();
        var kept = CanvasManager.Push(PopupA, null)!;
        kept.Pop();
        // Cleared so that the messages checked below come from the clean-up alone; the identifier
        // of the closed menu that may not be destroyed is what it logs.
        host.Log.Clear();

        CanvasManager.DestroyAllUICanDestroy();
        host.Step();

        Assert.True(closed.Object.IsDestroyed);
        Assert.False(open.Object.IsDestroyed);
        Assert.False(kept.Object.IsDestroyed);
        Assert.Equal([PopupA], host.Log.Messages);
        Assert.Same(kept, CanvasManager.GetMenu(PopupA, autoCreated: false));
        Assert.Same(open, CanvasManager.IsSpecificUIShown(Disposable));
    }

    [Fact]
    public void The_top_menu_counts_its_active_time_in_unscaled_seconds()
    {
        var screen = CanvasManager.GetCurrentMenuByLayer(eUILayer.Menu)!;
        // Stopped game time would hold a scaled counter at zero, so an increase shows that
        // unscaled time is used.
        host.Runtime.Time.TimeScale = 0;
        var before = screen.MenuActiveTime;

        host.StepFrames(30, 0.1f);
        CanvasManager.Push(PopupA, null);
        host.StepFrames(10, 0.1f);

        // 30 frames and 10 frames of 0.1 s add up to 4 s, so the menu goes on counting while a
        // popup lies over it. Three decimals of tolerance absorb the rounding of the summed
        // floats.
        Assert.Equal(4f, screen.MenuActiveTime - before, 3);
    }

    [Fact]
    public void A_bottom_banner_takes_its_strip_from_the_ui_container()
    {
        var banner = new SceneObject("Banner", CanvasManager.UICanvas!.Object);
        banner.Rect.Stretch();
        CanvasManager._AdsRectTrans = banner.Rect;

        // The strip's height is a share of the width: 0.125 x 720 = 90. The container keeps 1190
        // of the 1280 units of height and its lower edge rises to 90, while the banner fills the
        // 90 at the bottom.
        CanvasManager.SetAdsBannerSizeByRatio(top: false, ratioByWidth: 0.125f);

        Assert.Equal(new Vector2(720, 1190), CanvasManager.UIRectTrans!.Size);
        Assert.Equal(new Vector2(0, 90), CanvasManager.UIRectTrans.OffsetMin);
        Assert.Equal(new Vector2(720, 90), banner.Rect.Size);
        Assert.Equal(Vector2.Zero, banner.Rect.OffsetMin);
    }

    [Fact]
    public void In_the_demonstration_the_home_menu_opens_the_settings_popup_which_logs_its_parameter_and_closes()
    {
        // The manager is reached through static members, so once the demonstration scene has
        // loaded in this second host the queries answer for its menus and not for the probes.
        var demo = new HeadlessHost();
        GameSetup.Register(demo.Runtime);
        demo.Runtime.Scenes.Load(MenuDemoScene.Name);
        demo.Step();
        var home = Assert.IsType<HomeMenu>(CanvasManager.GetCurrentMenu(eUILayer.AlwaysOnTop));

        demo.Click(home.settingButton);
        var popup = Assert.IsType<SettingPopup>(CanvasManager.GetCurrentMenu(eUILayer.AlwaysOnTop));
        Assert.Equal(1, demo.Log.Count(HomeMenu.Greeting));
        demo.Click(popup.closeButton);

        Assert.Same(home, CanvasManager.GetCurrentMenu(eUILayer.AlwaysOnTop));
        Assert.False(popup.Object.ActiveSelf);
    }

    /// <summary>
    /// Each build adds to the counter and returns an inactive probe, so that a menu becomes visible
    /// by being pushed and not by being created. Layer and destroyability are set on the instance
    /// here, before the manager gets it.
    /// </summary>
    private void Register(string identifier, eUILayer layer, bool canDestroy) =>
        host.Resources.Add("UI/" + identifier, new Template<ProbeMenu>(parent =>
        {
            built++;
            var root = new SceneObject(identifier, parent);
            root.Rect.Stretch();
            root.SetActive(false);
            var menu = root.AddComponent<ProbeMenu>();
            menu._UILayer = layer;
            menu._canDestroy = canDestroy;
            menu.Events = events;
            return menu;
        }));

    private sealed class ProbeMenu : BaseUIMenu
    {
        public List<string> Events { get; set; } = [];

        public List<object[]?> Inits { get; } = [];

        public int SafeChoices { get; private set; }

        public override void Init(object[]? initParams)
        {
            Inits.Add(initParams);
            Events.Add("init " + UIIdentifier);
        }

        /// <summary>
        /// The entry is written before the base closes the menu, so the list keeps the order in
        /// which pops began. It also shows that the manager closes popups through this override.
        /// </summary>
        public override void Pop()
        {
            Events.Add("pop " + UIIdentifier);
            base.Pop();
        }

        /// <summary>
        /// Only counts and does not call the base, so the probe stays open and a held key can be
        /// counted repeatedly.
        /// </summary>
        public override void HandleSafeChoice() => SafeChoices++;
    }
}
