using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Configuration;

namespace Zentor.UI.Themes;

/// <summary>Gives the image on its object another sprite in the new meta.</summary>
public sealed class NewMetaSpriteSwitcher : Component
{
    public Sprite? NewMetaSprite { get; set; }

    protected override void OnCreate()
    {
        if (StaticPreferences.IsNewMeta)
            Require<Image>().Sprite = NewMetaSprite;
    }
}
