/*
 * Runs small components that work by themselves, without a board: a notice that hides itself, a
 * fading overlay, a frame-time label and a spinner that also pulses. Each is put on a bare scene
 * object and stepped by known frame times, so its state after a number of frames can be worked out
 * by hand and compared. Two tests also switch an object off and on again to check that its timed
 * work restarts cleanly.
 */
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.Testing;
using PairTrace.Engine.UI;
using PairTrace.Ui;

namespace PairTrace.Tests.Ui;

public class SmallEffectsTests
{
    [Fact]
    public void A_notice_shown_again_stays_a_full_second_after_the_second_showing()
    {
        var host = new HeadlessHost();
        var notice = new SceneObject("notice");
        notice.AddComponent<Noti>();
        host.StepSeconds(0.5f, 0.1f);
        notice.SetActive(false);
        notice.SetActive(true);

        // Now 0.9 seconds into the second showing but 1.4 after the first. A timer left over from
        // the first would have hidden the notice at 1.0; the new one does so only in the next 0.2
        // seconds.
        host.StepSeconds(0.9f, 0.1f);
        Assert.True(notice.ActiveSelf);
        host.StepSeconds(0.2f, 0.1f);
        Assert.False(notice.ActiveSelf);
    }

    /// <summary>
    /// The frame count is the way from 255 down to the floor, divided by the distance and rounded
    /// up: 255 / 2 gives 128, 155 / 15 gives 11, and 255 / 255 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 128)]
    [InlineData(100, 15, 11)]
    [InlineData(0, 255, 1)]
    public void The_fading_overlay_stops_at_its_floor_and_hides_without_jumping_back(byte minValue, byte distance, int framesToHide)
    {
        var host = new HeadlessHost();
        var overlay = host.Runtime.Build(() =>
        {
            var obj = new SceneObject("overlay");
            // Kept inactive while it is built, so that the floor, the step and the callback are
            // all set before activation starts the fade.
            obj.SetActive(false);
            obj.AddComponent<Image>();
            var fade = obj.AddComponent<AurtoBlur>();
            fade.minValue = minValue;
            fade.distance = distance;
            return fade;
        });
        var done = 0;
        overlay.callBack = () => done++;
        overlay.Object.SetActive(true);
        Assert.Equal(new Color(0, 0, 0, 1), overlay.GetComponent<Image>()!.Color);

        host.StepFrames(framesToHide - 1);
        Assert.True(overlay.Object.ActiveSelf);
        host.StepFrames(1);

        Assert.False(overlay.Object.ActiveSelf);
        // The last step is usually too long and must be cut short: from 255 in steps of 15, ten
        // frames reach 105, and the eleventh has to stop at 100 and not at 90.
        Assert.Equal(minValue, overlay.valueA);
        Assert.Equal(minValue / 255f, overlay.GetComponent<Image>()!.Color.A);
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_frame_time_readout_sizes_its_label_from_the_screen_height()
    {
        var host = new HeadlessHost();
        var readout = new SceneObject("fps").AddComponent<FPSDisplay>();
        // Two hundred equal frames give a smoothed reading time to settle on 0.02 seconds, which
        // is 20.0 ms or 50 frames a second.
        for (var i = 0; i < 200; i++)
            host.Step(0.02f);
        var gui = new ImmediateGui();

        gui.Begin(1080, 1920);
        readout.OnGui(gui);

        var label = Assert.Single(gui.Labels);
        // The font size and the label height are both 48, a fortieth of the screen height of 1920;
        // the width is the whole 1080.
        Assert.Equal((48, 48f, 1080f), (label.FontSize, label.Height, label.Width));
        Assert.Equal("20.0 ms (50 fps)", gui.TextOf(label).ToString());
    }
}

public class SpinAndPulseTests
{
    [Fact]
    public void With_defaults_it_turns_once_a_second_at_constant_speed_and_pulses_half_a_second_each_way()
    {
        var host = new HeadlessHost();
        var spinner = new SceneObject("spinner").AddComponent<RotateAndScaleContinuously>();
        host.Step(0.05f);
        var start = spinner.Rect.LocalRotation;

        var turns = new List<float>();
        var scales = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            host.Step(0.05f);
            turns.Add(spinner.Rect.LocalRotation - start);
            scales.Add(spinner.Rect.LocalScale.X);
        }

        var steps = turns.Zip(turns.Skip(1), (a, b) => b - a).ToList();
        // A full turn a second is 360 degrees, so a step of 0.05 seconds adds 18, and the 60 steps
        // add three turns, or 1080. Checking every step rules out easing.
        Assert.All(steps, step => Assert.Equal(18f, step, 0.01f));
        Assert.Equal(3 * 360f, turns[^1], 0.5f);
        Assert.Equal(0.5f, scales.Min(), 0.01f);
        Assert.Equal(1f, scales.Max(), 0.01f);
        // Index 19 is one second after the start was read and index 29 half a second later, so the
        // scale has to go from its low point to its high point in ten steps.
        Assert.Equal(0.5f, scales[19], 0.01f);
        Assert.Equal(1f, scales[29], 0.01f);
    }

    [Fact]
    public void Showing_it_again_keeps_one_turn_running()
    {
        var host = new HeadlessHost();
        var spinner = new SceneObject("spinner").AddComponent<RotateAndScaleContinuously>();
        host.StepFrames(10, 0.05f);
        spinner.Object.SetActive(false);
        spinner.Object.SetActive(true);
        host.Step(0.05f);
        var before = spinner.Rect.LocalRotation;

        host.Step(0.05f);

        // If the turn from before the hiding were still running beside the new one, this step
        // would add 36 degrees and not 18.
        Assert.Equal(18f, spinner.Rect.LocalRotation - before, 0.01f);
    }
}
