/*
 * Extends the claimable reward popup with a text whose key comes in the popup arguments and which
 * is translated again on a change of locale.
 */
using Quorvel.Locales;
using Quorvel.Platform.UI;
using Zentor.UI.Framework;

namespace Zentor.UI.Rewards;

/// <summary>A reward popup that also says what the reward is for.</summary>
public sealed class RewardPopupWithDescription : RewardPopup, ILocalizationChangedHandler
{
    public const string DescriptionKey = "description";

    private string? _descKey;

    public Label? Description { get; set; }

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        _descKey = args?.Get<string>(DescriptionKey);
        OnLocalizationChanged();
    }

    public void OnLocalizationChanged()
    {
        // Without a key the label keeps the text it already has.
        if (_descKey is not null)
            Description?.Text = _descKey.Localize();
    }
}
