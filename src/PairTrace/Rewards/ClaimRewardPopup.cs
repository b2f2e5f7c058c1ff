/*
 * Shows what a claim has already granted: Start adds one row per entry of rewardDatas to the list,
 * and a tap on the panel destroys the popup. The rows are made only once, so the code that
 * instantiates the popup must set rewardDatas before Start runs.
 */
using PairTrace.Data;
using PairTrace.Engine.Scene;
using PairTrace.Engine.UI;

namespace PairTrace.Rewards;

/// <summary>The list of what a claim gave, one row per entry; a tap anywhere closes it.</summary>
public sealed class ClaimRewardPopup : Component
{
    public Template<RewardClaimItem> rewardItemTemplate = null!;
    public SceneObject listRewardItemParent = null!;
    public RewardIcons rewardIcons = null!;
    public Button panel = null!;
    public RewardData[] rewardDatas = [];

    protected override void Awake() => panel.OnClick.AddListener(() => Object.Destroy());

    protected override void Start()
    {
        for (var i = 0; i < rewardDatas.Length; i++)
        {
            var item = rewardItemTemplate.Instantiate(listRewardItemParent);
            var kind = rewardDatas[i].RewardBooster;
            var icon = Array.Find(rewardIcons.rewardIcons, entry => entry.RewardBooster == kind);
            // A kind without an entry in rewardIcons leaves item.icon as it is, but its quantity
            // is still set.
            if (icon is not null)
                item.icon = Platform.Resources.Load<Sprite>(icon.Icon) ?? new Sprite(icon.Icon);
            item.quantiy = rewardDatas[i].Quantity;
        }

        listRewardItemParent.GetComponent<GridLayout>()?.Rebuild();
    }
}
