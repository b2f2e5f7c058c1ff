/*
 * Smooths the unscaled frame duration in Update and draws it in OnGui, together with the frame
 * rate it implies.
 */
using System.Globalization;
using PairTrace.Engine.Mathematics;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Ui;

/// <summary>The frame-time readout: a smoothed frame duration drawn as an immediate-mode label in the top-left corner.</summary>
public sealed class FPSDisplay : Component, IImmediateGuiClient
{
    public float deltaTime;

    private readonly char[] text = new char[48];

    public void OnGui(ImmediateGui gui)
    {
        var w = (int)gui.ScreenWidth;
        var h = (int)gui.ScreenHeight;
        // One fortieth of the screen height in whole pixels: a height of 1080 gives 27.
        var fontSize = 2 * h / 80;
        var msec = deltaTime * 1000f;
        var fps = 1f / deltaTime;
        text.AsSpan().TryWrite(CultureInfo.InvariantCulture, $"{msec:0.0} ms ({fps:0.} fps)", out var written);
        gui.Label(0, 0, w, fontSize, text.AsSpan(0, written), fontSize, Color.White);
    }

    /// <summary>
    /// Moves a tenth of the way to the newest frame: from 0.020 s, a 0.030 s frame gives 0.021 s.
    /// </summary>
    protected override void Update() => deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
}
