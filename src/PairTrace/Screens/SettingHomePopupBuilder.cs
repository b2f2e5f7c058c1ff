/*
 * Puts together the settings popup of the home screen and, nested inside it, a second popup that
 * asks before the account is cleared. Build creates the nodes and hands the switches, the clear
 * button, the confirm button and the notice to SettingHomePopup, whose Awake attaches the handlers
 * that open the notice and clear the data. Only the tutorial and "Keep" buttons get their
 * listeners here.
 */
using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Screens;

/// <summary>
/// Builds the home screen's settings: the switches, the way to the tutorial, and the account clearing with its
/// confirmation notice (which "Keep" dismisses).
/// </summary>
public static class SettingHomePopupBuilder
{
    public static SettingHomePopup Build(SceneObject root, Action openTutorial)
    {
        var overlay = Popup(root, "Settings", new Vector2(0, 20), new Vector2(600, 680), "Settings");
        var popup = overlay.Object.AddComponent<SettingHomePopup>();
        var card = overlay.Content!;
        overlay.BackButton = CloseButton(overlay);
        popup.settingBase = SettingBuilder.Build(card, overlay, new Vector2(0, 110));

        var actions = Node(card, "Actions", new Vector2(0, -150), new Vector2(400, 230));
        // Two cells 100 high and a gap of 30 fill the 230 of the actions node.
        UiLayout.Column(actions, new Vector2(400, 100), 30);
        FocusButton(overlay, UiLayout.Cell(actions, "Tutorial"), SpriteNames.ButtonBlue, "How to play").OnClick.AddListener(openTutorial);
        popup.btnClearAccount = FocusButton(overlay, UiLayout.Cell(actions, "ClearAccount"), SpriteNames.ButtonRed, "Clear account");

        // Parented to the settings overlay rather than to root, so the notice belongs to the
        // settings popup and disappears with it.
        var confirm = Popup(overlay.Object, "ConfirmClear", Vector2.Zero, new Vector2(580, 480), "Clear account?");
        var message = Label(Node(confirm.Content!, "Message", new Vector2(0, 30), new Vector2(480, 150)),
            "Your gold, stars, levels and boosters all start again from nothing.", UiTheme.Body);
        message.Wrap = true;
        var buttons = Node(confirm.Content!, "Buttons", Bottom, new Vector2(0, 50), new Vector2(500, 100));
        UiLayout.Row(buttons, new Vector2(230, 100), 30, 2);
        var keep = FocusButton(confirm, UiLayout.Cell(buttons, "Keep"), SpriteNames.ButtonGreen, "Keep");
        keep.OnClick.AddListener(confirm.Close);
        // Going back from the notice acts as "Keep", so it leaves the account untouched.
        confirm.BackButton = keep;
        popup.confirmBtn = FocusButton(confirm, UiLayout.Cell(buttons, "Clear"), SpriteNames.ButtonRed, "Clear");
        popup.confirmNoti = confirm.Object;
        return popup;
    }
}
