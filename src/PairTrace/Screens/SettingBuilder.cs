/*
 * Assembles a row of three switches under a given parent and returns the Setting component that
 * drives them. Build puts Setting on the row's own node first, because the click handlers capture
 * that instance, then fills its public fields with the buttons and the on and off sprites. Switch
 * makes one cell at a time, with the round button above its name.
 */
using System.Numerics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Ui;
using static PairTrace.Scenes.UiKit;

namespace PairTrace.Screens;

/// <summary>Builds the row of switches: music, sound effects and vibration, each a round button over its name.</summary>
public static class SettingBuilder
{
    public static readonly Vector2 Size = new(500, 200);

    public static Setting Build(SceneObject parent, Overlay overlay, Vector2 position)
    {
        var area = Node(parent, "Switches", position, Size);
        var setting = area.AddComponent<Setting>();
        // Three cells 150 wide and two gaps of 25 take 3 * 150 + 2 * 25 = 500, the full width of
        // Size, so a fourth switch needs a larger area.
        UiLayout.Row(area, new Vector2(150, 200), 25, 3);
        setting.musicBtn = Switch(overlay, area, "Music", SpriteNames.MusicOn, () => setting.OnClickSetting(0));
        setting.soundBtn = Switch(overlay, area, "Sound", SpriteNames.SoundOn, () => setting.OnClickSetting(1));
        setting.vibrateBtn = Switch(overlay, area, "Vibration", SpriteNames.VibrateOn, () => setting.OnClickSetting(2));
        setting.musicOn = Sprite(area, SpriteNames.MusicOn);
        setting.musicOff = Sprite(area, SpriteNames.MusicOff);
        setting.soundOn = Sprite(area, SpriteNames.SoundOn);
        setting.soundOff = Sprite(area, SpriteNames.SoundOff);
        setting.vibrateOn = Sprite(area, SpriteNames.VibrateOn);
        setting.vibrateOff = Sprite(area, SpriteNames.VibrateOff);
        return setting;
    }

    private static Button Switch(Overlay overlay, SceneObject area, string name, string sprite, Action onClick)
    {
        var cell = UiLayout.Cell(area, name);
        var button = Button(Node(cell, "Button", Top, Vector2.Zero, new Vector2(140, 140)), sprite);
        button.OnClick.AddListener(onClick);
        // The row has no overlay of its own, so each button joins the focus of the popup that
        // hosts it.
        overlay.AddFocusable(button);
        Label(Node(cell, "Name", Bottom, new Vector2(0, 4), new Vector2(150, 48)), name, UiTheme.Small, oneLine: true);
        return button;
    }
}
