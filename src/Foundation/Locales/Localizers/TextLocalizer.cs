using Quorvel.Locales.Markers;
using Quorvel.Platform.UI;

namespace Quorvel.Locales.Localizers;

/// <summary>Puts the text of a key into the label on its object.</summary>
[AssetType(typeof(string))]
public sealed class TextLocalizer : BaseLocalizer
{
    private Label? Label => field ??= Get<Label>();

    public override void OnLocalizationChanged() => Label?.Text = L10N.GetString(Key, FallbackString);
}
