using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Screens;

/// <summary>Shows the saved avatar on <see cref="avatar"/> when it starts.</summary>
public sealed class HomeUI : Component
{
    public Image avatar = null!;
    public List<Sprite> lstAvatar = [];

    protected override void Start()
    {
        if (lstAvatar.Count > 0)
            avatar.Sprite = lstAvatar[Math.Clamp(SessionPref.GetAvatarID(), 0, lstAvatar.Count - 1)];
    }
}
