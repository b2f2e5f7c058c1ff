/*
 * Shows the music, sound-effect and vibration settings as pictures on three buttons and flips them
 * on a click. The state itself lives in SessionPref, so OnEnable reads it afresh, and a change
 * made elsewhere shows at the next enable.
 */
using PairTrace.Core;
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Screens;

/// <summary>The music, sound-effect and vibration switches, each a button showing its on or off picture.</summary>
public sealed class Setting : Component
{
    public Button musicBtn = null!;
    public Sprite musicOn = null!;
    public Sprite musicOff = null!;
    public Button soundBtn = null!;
    public Sprite soundOn = null!;
    public Sprite soundOff = null!;
    public Button vibrateBtn = null!;
    public Sprite vibrateOn = null!;
    public Sprite vibrateOff = null!;

    protected override void OnEnable()
    {
        GamePlatform.Log.Info("musicState " + (SessionPref.IsActiveMusic() ? "True" : "False"));
        Show(musicBtn, SessionPref.IsActiveMusic() ? musicOn : musicOff);
        Show(soundBtn, SessionPref.IsActiveSFX() ? soundOn : soundOff);
        Show(vibrateBtn, SessionPref.IsActiveVibrate() ? vibrateOn : vibrateOff);
    }

    /// <summary>Flips switch <paramref name="id"/>: 0 music, 1 sound effects, 2 vibration; any other id does nothing.</summary>
    public void OnClickSetting(int id)
    {
        switch (id)
        {
            case 0:
                // The picture is chosen from the state before the flip, so on and off are swapped
                // compared with OnEnable: while music is on, the off picture is set and then the
                // setting changes. Calling the change first would show the wrong picture.
                Show(musicBtn, SessionPref.IsActiveMusic() ? musicOff : musicOn);
                SessionPref.ChangeMusicSetting();
                break;
            case 1:
                Show(soundBtn, SessionPref.IsActiveSFX() ? soundOff : soundOn);
                SessionPref.ChangeSFXSetting();
                break;
            case 2:
                Show(vibrateBtn, SessionPref.IsActiveVibrate() ? vibrateOff : vibrateOn);
                SessionPref.ChangeVibrateSetting();
                break;
        }
    }

    /// <summary>
    /// The Image must sit on the same object as the button; one on a child is not found.
    /// </summary>
    private static void Show(Button button, Sprite picture) => button.Object.GetComponent<Image>()!.Sprite = picture;
}
