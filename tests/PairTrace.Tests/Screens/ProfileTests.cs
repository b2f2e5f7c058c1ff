/*
 * Checks the profile popup: choosing an avatar, typing a name, refreshing the counters and
 * resetting the levels. Open builds the popup beside a stand-alone home picture and opens its
 * overlay, with simulated ad services running. The tests act through clicks and keys, then compare
 * the stored record with what the popup and the home picture show. Changing the avatar goes
 * through a second overlay, the chooser, and a rewarded ad.
 */
using PairTrace.Data;
using PairTrace.Engine.Input;
using PairTrace.Engine.Scene;
using PairTrace.Scenes;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using PairTrace.Screens;
using PairTrace.Services.Simulation;
using PairTrace.Tests.Services;

namespace PairTrace.Tests.Screens;

public sealed class ProfileTests
{
    /// <summary>
    /// Both rows expect the same result: the avatar is saved when the ad closes, whether or not the
    /// reward delay had passed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_different_avatar_is_saved_and_shown_on_profile_and_home_after_a_rewarded_ad_even_one_closed_early(bool watchedToTheEnd)
    {
        var (world, profile, home) = Open();
        OpenChooser(world, profile);

        world.Host.Click(profile.lstAvatarElement[3].avatarBtn);
        Assert.Equal([false, false, false, true], profile.lstAvatarElement.Take(4).Select(e => e.chooseImage.Object.ActiveSelf));
        world.Host.Click(profile.btnChangeAvatar);
        // The ad is kept in a variable here so that its close button can be clicked after the
        // optional wait.
        var ad = world.Shown!;
        if (watchedToTheEnd)
            world.Settle(FullScreenAdView.RewardDelay + 0.1f);
        world.Host.Click(ad.CloseButton);
        world.Settle();

        Assert.Equal(3, SessionPref.GetAvatarID());
        Assert.Same(profile.lstAvatar[3], profile.avatar.Sprite);
        Assert.Same(profile.lstAvatar[3], home.Sprite);
        Assert.False(profile.changeAvatarPopup.ActiveSelf);
    }

    /// <summary>
    /// Avatar 0 is the saved one and is marked when the chooser opens. Tapping it leaves the mark
    /// in place, and confirming it leaves the chooser open because there is no change to pay for
    /// with an ad.
    /// </summary>
    [Fact]
    public void Tapping_the_marked_avatar_or_confirming_the_saved_one_changes_nothing_and_shows_no_ad()
    {
        var (world, profile, _) = Open();
        OpenChooser(world, profile);

        world.Host.Click(profile.lstAvatarElement[0].avatarBtn);
        world.Host.Click(profile.btnChangeAvatar);
        world.Settle();

        Assert.Null(world.Shown);
        Assert.Equal(1, profile.lstAvatarElement.Count(e => e.chooseImage.Object.ActiveSelf));
        Assert.True(profile.changeAvatarPopup.ActiveSelf);
    }

    /// <summary>
    /// The rows cover markup, letters outside ASCII and an empty name. Each has to be stored
    /// unchanged, and the display has rich text off so that tags appear as typed.
    /// </summary>
    [Theory]
    [InlineData("<b>Ann</b>")]
    [InlineData("Zoë 李")]
    [InlineData("")]
    public void The_typed_name_is_stored_exactly_and_shown_literally(string name)
    {
        var (world, profile, _) = Open();
        world.Host.Click(profile.inputName);
        // The field starts with the default name Player, so six backspaces empty it before typing;
        // otherwise the new name would be added to the old one.
        for (var i = 0; i < "Player".Length; i++)
            world.Host.PressKey(Key.Backspace);
        world.Host.Type(name);
        world.Host.PressKey(Key.Enter);

        Assert.Equal(name, SessionPref.GetUserName());
        Assert.Contains("New value: " + name, world.Host.Log.Messages);
        Assert.False(profile.inputName.TextDisplay!.RichText);
    }

    [Fact]
    public void The_counters_are_written_each_time_the_profile_is_shown()
    {
        var (world, profile, _) = Open(record: () => SessionPref.AddGold(250));
        Assert.Equal("250", profile.goldTxt.Content);

        // The profile doesn't follow gold changes while it is open. The text stays at 250 until
        // the popup is closed and opened again, which then writes 300.
        SessionPref.AddGold(50);
        Assert.Equal("250", profile.goldTxt.Content);
        var overlay = profile.Object.GetComponent<Overlay>()!;
        overlay.Close();
        world.Settle(0.5f);
        overlay.Open();
        world.Host.Step();

        Assert.Equal("300", profile.goldTxt.Content);
    }

    [Fact]
    public void Resetting_the_levels_forgets_the_progress_and_hides_the_profile()
    {
        var (world, profile, _) = Open(record: () =>
        {
            SessionPref.SetCurrentStage(2);
            SessionPref.AddLevelAchieved(2, 3, 80);
        });

        // The reset must act within the click: the stage returns to 0, the wins of stage 2 are
        // gone and the popup is hidden before another frame runs.
        world.Host.Click(profile.btnResetLevel);

        Assert.Equal(0, SessionPref.GetCurrentStage());
        Assert.Empty(SessionPref.GetLevelDetail(2).LevelAchieved);
        Assert.False(profile.Object.ActiveSelf);
    }

    private static (ServiceWorld World, Profile Profile, Image Home) Open(Action? record = null)
    {
        // Assigned inside the build callback, which has run by the time ScreenHost.Open returns,
        // so the tuple below holds a real picture.
        Image home = null!;
        var (world, profile) = ScreenHost.Open(root =>
        {
            home = UiKitPicture(root);
            return ProfileBuilder.Build(root, home);
        }, record);
        profile.Object.GetComponent<Overlay>()!.Open();
        world.Settle(0.3f);
        return (world, profile, home);
    }

    /// <summary>
    /// The picture starts without a sprite, so a sprite found on it later must have been set by the
    /// profile.
    /// </summary>
    private static Image UiKitPicture(SceneObject root) => UiKit.Picture(UiKit.Fill(root, "HomeAvatar"), null);

    private static void OpenChooser(ServiceWorld world, Profile profile)
    {
        profile.changeAvatarPopup.GetComponent<Overlay>()!.Open();
        world.Settle(0.3f);
    }
}
