using System.Globalization;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Rewards;

/// <summary>One row of the claim list: the kind's icon and "X" followed by the quantity.</summary>
public sealed class RewardClaimItem : Component
{
    public Image iconShow = null!;
    public Text quantiyShow = null!;
    public Sprite? icon;
    public int quantiy;

    protected override void Start()
    {
        iconShow.Sprite = icon;
        quantiyShow.Content = "X" + quantiy.ToString(CultureInfo.InvariantCulture);
    }
}
