/*
 * Sets up a small menu stack to try out. Build stores two menu templates in the runtime's
 * resources, then creates the CanvasManager on its own canvas and a TestManager, whose Start asks
 * the manager to open the home menu by path. The two factories share Menu for their inactive
 * full-screen root; HomeMenu's button then pushes the settings popup by its path.
 */
using System.Numerics;
using PairTrace.Engine.Hosting;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Ui;
using PairTrace.Ui.Menu;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Scenes.MenuDemo;

/// <summary>The menu stack's demonstration: a manager, its home menu and a settings popup, templates under "UI/".</summary>
public static class MenuDemoScene
{
    public const string Name = "menu-demo";

    private static readonly Color Ink = new(0.22f, 0.24f, 0.36f);

    public static readonly Template<HomeMenu> HomeMenuTemplate = new(BuildHomeMenu);
    public static readonly Template<SettingPopup> SettingPopupTemplate = new(BuildSettingPopup);

    public static void Build(Runtime runtime)
    {
        var resources = runtime.Platform.Resources;
        // The key joins folder and menu path, giving "UI/Menu/HomeMenu". TestManager passes the
        // same two constants to CanvasManager.Init separately, so the templates must be stored
        // before its Start runs.
        resources.Add(GlobalInfo.UIDataPath + GlobalInfo.HomeMenu, HomeMenuTemplate);
        resources.Add(GlobalInfo.UIDataPath + GlobalInfo.SettingPopup, SettingPopupTemplate);
        Canvas("CanvasManager").AddComponent<CanvasManager>();
        new SceneObject("TestManager").AddComponent<TestManager>();
    }

    private static HomeMenu BuildHomeMenu(SceneObject? parent)
    {
        var root = Menu(parent, "HomeMenu");
        Picture(root, SpriteNames.Background0, raycastTarget: true);
        var title = Node(root, "Title", Top, new Vector2(0, -220), new Vector2(600, 120));
        Label(title, "Home Menu", 72, Ink, bold: true);
        Label(Node(root, "Hint", new Vector2(0, 120), new Vector2(600, 90)), "A menu of the menu stack", 36, Ink);
        var menu = root.AddComponent<HomeMenu>();
        // Must be assigned before HomeMenu's Awake runs, because Awake adds the click listener to
        // it.
        menu.settingButton = Button(Node(root, "Setting", new Vector2(0, -80), new Vector2(420, 140)), SpriteNames.ButtonBlue, "Settings", 52);
        return menu;
    }

    private static SettingPopup BuildSettingPopup(SceneObject? parent)
    {
        var root = Menu(parent, "SettingPopup");
        Picture(root, SpriteNames.Overlay, raycastTarget: true);
        var card = Node(root, "Card", Vector2.Zero, new Vector2(580, 520));
        Picture(card, SpriteNames.Panel);
        Label(Node(card, "Title", Top, new Vector2(0, -50), new Vector2(480, 80)), "Settings", 56, Ink, bold: true);
        var popup = root.AddComponent<SettingPopup>();
        // Starts empty; SettingPopup.Init writes here when its first parameter is a string, and
        // otherwise it stays blank.
        popup.message = Label(Node(card, "Message", new Vector2(0, 10), new Vector2(480, 120)), "", 34, Ink);
        popup._UILayer = eUILayer.Popup;
        popup.closeButton = Button(Node(card, "Close", TopRight, new Vector2(20, 20), new Vector2(90, 90)), SpriteNames.IconButtonClose);
        return popup;
    }

    /// <summary>A full-screen menu root, built inactive like a stored template: pushing it opens it.</summary>
    private static SceneObject Menu(SceneObject? parent, string name)
    {
        // With no parent the menu becomes a free-standing object; with one it fills that parent.
        // Both are stretched and switched off below.
        var root = parent is null ? new SceneObject(name) : Fill(parent, name);
        root.Rect.Stretch();
        root.SetActive(false);
        return root;
    }
}
