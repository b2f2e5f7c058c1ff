/*
 * Checks the settings popup: its three switches, the confirmed clearing of the account, and the
 * way to the tutorial. Most tests build the popup alone through Open, while the tutorial test
 * loads the settings scene, where both overlays exist. Buttons and Pictures list the switches in
 * the same order, music, sound, vibration, and the tests use that position as the switch's id.
 */
using PairTrace.Data;
using PairTrace.Engine.Input;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using PairTrace.Scenes;
using PairTrace.Screens;
using PairTrace.Tests.Services;
using PairTrace.Ui;

namespace PairTrace.Tests.Screens;

public sealed class SettingsTests
{
    [Fact]
    public void A_new_player_sees_every_switch_off_and_the_log_says_the_music_state()
    {
        var (world, popup) = Open();

        Assert.Equal([SpriteNames.MusicOff, SpriteNames.SoundOff, SpriteNames.VibrateOff], Pictures(popup.settingBase));
        Assert.Contains("musicState False", world.Host.Log.Messages);
    }

    /// <summary>
    /// The stored value and the picture are both checked after each tap, so neither can change
    /// without the other.
    /// </summary>
    [Theory]
    [InlineData(0, SpriteNames.MusicOn)]
    [InlineData(1, SpriteNames.SoundOn)]
    [InlineData(2, SpriteNames.VibrateOn)]
    public void A_tap_flips_its_switch_and_picture_and_a_second_tap_puts_both_back(int id, string onPicture)
    {
        var (world, popup) = Open();
        var buttons = Buttons(popup.settingBase);
        // These are delegates, so each call reads the stored value afresh. Their order must match
        // that of Buttons, because one id indexes both.
        Func<bool>[] read = [SessionPref.IsActiveMusic, SessionPref.IsActiveSFX, SessionPref.IsActiveVibrate];

        world.Host.Click(buttons[id]);
        Assert.True(read[id]());
        Assert.Equal(onPicture, Pictures(popup.settingBase)[id]);

        world.Host.Click(buttons[id]);
        Assert.False(read[id]());
        Assert.EndsWith("Off", Pictures(popup.settingBase)[id]);
    }

    [Fact]
    public void Clearing_the_account_asks_first_keep_dismisses_and_clear_starts_a_new_player_and_rebuilds_the_screens()
    {
        var (world, popup) = Open(record: () => SessionPref.AddGold(500));
        var rebuilt = 0;
        // Counting the calls, instead of setting a flag, shows that the screens are rebuilt once
        // and that dismissing the notice doesn't rebuild them.
        popup.onAccountCleared = () => rebuilt++;

        world.Host.Click(popup.btnClearAccount);
        Assert.True(popup.confirmNoti.ActiveSelf);
        // Back closes the topmost overlay, the notice, and leaves the settings open with the gold
        // untouched.
        world.Host.PressKey(Key.Back);
        // The notice's close tween, then the moment in which a second click reaches nothing.
        world.Settle(0.6f);
        Assert.False(popup.confirmNoti.ActiveSelf);
        Assert.Equal(500, SessionPref.GetCurrentGold());
        Assert.Same(popup.Object.GetComponent<Overlay>(), world.Host.Runtime.Overlays.Top);

        world.Host.Click(popup.btnClearAccount);
        world.Settle(0.5f);
        // Nothing is stepped after this click, so the record, both overlays and the rebuild
        // callback must all be dealt with while it is handled.
        world.Host.Click(popup.confirmBtn);

        Assert.Equal(0, SessionPref.GetCurrentGold());
        Assert.False(popup.Object.ActiveSelf);
        Assert.False(popup.confirmNoti.ActiveSelf);
        Assert.Equal(1, rebuilt);
    }

    [Fact]
    public void How_to_play_in_the_settings_scene_opens_the_tutorial_over_them_and_its_button_puts_it_away()
    {
        // The scene needs the same start as ScreenHost gives a single screen: scenes registered,
        // record read and services settled before anything is loaded.
        var world = new ServiceWorld("");
        GameSetup.Register(world.Host.Runtime);
        SessionPref.ReadData();
        world.Settle();
        world.Host.Runtime.Scenes.Load(ScreenGalleryScene.Settings);
        world.Settle(0.5f);
        var settings = world.Host.Runtime.Scenes.Find<SettingHomePopup>()!;
        // The tutorial is a sibling of the settings popup in this scene, so it is looked up
        // through their shared parent.
        var tutorial = settings.Object.Parent!.Find("Tutorial")!.GetComponent<Overlay>()!;

        world.Host.Click(settings.Object.Find("Card/Actions/Tutorial")!);
        world.Settle(0.5f);
        Assert.True(tutorial.IsOpen);
        // The click lands on whatever is drawn on top: the tutorial's own button, not the settings card.
        world.Host.Click(tutorial.Content!.Find("Done")!);
        world.Settle(0.5f);

        Assert.False(tutorial.IsOpen);
        Assert.True(settings.Object.GetComponent<Overlay>()!.IsOpen);
    }

    /// <summary>
    /// The popup is built closed, so it is opened here and given 0.3 seconds before a test clicks
    /// on it.
    /// </summary>
    private static (ServiceWorld World, SettingHomePopup Popup) Open(Action? record = null)
    {
        var (world, popup) = ScreenHost.Open(root => SettingHomePopupBuilder.Build(root, () => { }), record);
        popup.Object.GetComponent<Overlay>()!.Open();
        world.Settle(0.3f);
        return (world, popup);
    }

    private static Button[] Buttons(Setting setting) => [setting.musicBtn, setting.soundBtn, setting.vibrateBtn];

    /// <summary>
    /// Returns sprite names in the order of Buttons. A button without an image or sprite makes this
    /// throw, which fails the test.
    /// </summary>
    private static string[] Pictures(Setting setting) =>
        Buttons(setting).Select(b => b.Object.GetComponent<Image>()!.Sprite!.Name).ToArray();
}
