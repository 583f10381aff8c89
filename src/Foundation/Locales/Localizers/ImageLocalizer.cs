using Quorvel.Locales.Markers;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.Locales.Localizers;

/// <summary>Puts the sprite of a key into the image on its object.</summary>
[AssetType(typeof(Sprite))]
public sealed class ImageLocalizer : BaseLocalizer
{
    private Image? Image => field ??= Get<Image>();

    public override void OnLocalizationChanged() => Image?.Sprite = L10N.GetObject(Key, FallbackObject as Sprite);
}
