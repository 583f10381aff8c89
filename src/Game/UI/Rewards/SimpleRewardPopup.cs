using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Items;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Items;

namespace Zentor.UI.Rewards;

/// <summary>Shows the items of a pack with its description. It grants nothing, and nothing flies.</summary>
public sealed class SimpleRewardPopup : PopupController, ILocalizationChangedHandler
{
    public const string RewardKey = "reward";

    private ItemsPack? _reward;

    public Label? Description { get; set; }

    /// <summary>The key of the text for a pack that has no description.</summary>
    public string DefaultDescription { get; set; } = "";

    public SceneObject RewardsContainer { get; set; } = null!;

    public ItemView RewardTemplate { get; set; } = null!;

    public override void Init(PopupArgs? args)
    {
        _reward = args?.Get<ItemsPack>(RewardKey);
        foreach (var item in _reward?.Items ?? [])
            RewardTemplate.Instantiate(RewardsContainer).Setup(item);
        OnLocalizationChanged();
        // It opens by itself at the town's return after a level, where the player may still be tapping.
        Object.GetOrAdd<TapGuard>();
    }

    public void OnLocalizationChanged() =>
        Description?.Text = (_reward?.Description is { Length: > 0 } own ? own : DefaultDescription).Localize();
}
