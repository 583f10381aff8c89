using Quorvel.Locales;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Content.Match.Hud;

/// <summary>Has the label on its object name a level, in whichever language is chosen.</summary>
internal sealed class LevelCaption : Component, ILocalizationChangedHandler
{
    public int Level { get; set; }

    public void OnLocalizationChanged() => Require<Label>().Text = "hud/level".LocalizeExtended(null, Level);

    protected override void OnEnable() => OnLocalizationChanged();
}
