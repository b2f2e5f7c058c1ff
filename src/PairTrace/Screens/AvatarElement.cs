using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Screens;

/// <summary>One avatar of the profile's chooser: its picture, the mark shown while it is the chosen one, and its button.</summary>
public sealed class AvatarElement : Component
{
    public Image avatar = null!;
    public Image chooseImage = null!;
    public Button avatarBtn = null!;
    public Action<int>? callBackUseAvatar;

    public int ID { get; set; }

    protected override void Awake() => avatarBtn.OnClick.AddListener(OnClickAvatar);

    /// <summary>Shows <paramref name="avatarSprite"/>, marked when it is the saved avatar.</summary>
    public void InitAvatar(Sprite avatarSprite)
    {
        chooseImage.Object.SetActive(ID == SessionPref.GetAvatarID());
        avatar.Sprite = avatarSprite;
    }

    public void OnClickAvatar()
    {
        chooseImage.Object.SetActive(true);
        callBackUseAvatar?.Invoke(ID);
    }

    public void UnChooseAvatar() => chooseImage.Object.SetActive(false);
}
