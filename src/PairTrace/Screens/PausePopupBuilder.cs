/*
 * Assembles the pause popup under the given root and returns its component with every reference
 * filled in. The component sits on a holder around the overlay, not on the overlay itself, so it
 * can still take the back key while the overlay is closed. PausePopup.Awake attaches its click
 * handlers through these fields, so all of them must be set before it runs.
 */
using System.Numerics;
using PairTrace.Board;
using PairTrace.Engine.Scene;
using PairTrace.Scenes;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Screens;

/// <summary>Builds the pause popup over the board: "Paused", then resume, restart, the theme shop and home in a column, and the switches of the settings below.</summary>
public static class PausePopupBuilder
{
    public static PausePopup Build(SceneObject root, Game game)
    {
        var holder = Fill(root, "Pause");
        var popup = holder.AddComponent<PausePopup>();
        popup.game = game;
        var overlay = Popup(holder, "PauseCover", UiTheme.PopupCardOffset, new Vector2(600, 900), "Paused");
        overlay.PausesBelow = true;
        popup.panel = overlay;

        // Four cells with three gaps of 20 share the height of 460, which leaves room for buttons
        // up to 100 high: 4 × 100 + 3 × 20 = 460. A fifth button needs a taller node.
        var buttons = Node(overlay.Content, "Buttons", new Vector2(0, 60), new Vector2(UiTheme.WideButtonSize.X, 460));
        UiLayout.Column(buttons, UiTheme.WideButtonSize, 20);
        popup.resumeBtn = FocusButton(overlay, UiLayout.Cell(buttons, "Resume"), SpriteNames.ButtonGreen, "Resume");
        popup.restartBtn = FocusButton(overlay, UiLayout.Cell(buttons, "Restart"), SpriteNames.ButtonOrange, "Restart");
        popup.themeShopBtn = FocusButton(overlay, UiLayout.Cell(buttons, "ThemeShop"), SpriteNames.ButtonBlue, "Themes");
        popup.homeBtn = FocusButton(overlay, UiLayout.Cell(buttons, "Home"), SpriteNames.ButtonBlue, "Home");
        popup.setting = SettingBuilder.Build(overlay.Content!, overlay, new Vector2(0, -300));
        return popup;
    }
}
