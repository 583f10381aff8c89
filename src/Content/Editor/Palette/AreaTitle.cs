using Quorvel.Locales.Localizers;
using Quorvel.Platform.Scenes;
using Zentor.Editor.Palette;

namespace Zentor.Content.Editor.Palette;

/// <summary>
/// Shows a palette area's title in the player's language: the area keeps the name it was laid out with, and its title
/// follows the locale's text for that name, or the name itself where the locale has none.
/// </summary>
public sealed class AreaTitle : Component
{
    public const string KeyPrefix = "editor_palette/area_";

    public static string KeyFor(string areaName) => KeyPrefix + areaName.ToLowerInvariant().Replace(' ', '_');

    protected override void OnStart()
    {
        if (Get<PaletteItemAreaView>() is not { Name: { } title })
            return;
        title.Object.Add(new TextLocalizer { Key = KeyFor(title.Text), FallbackString = title.Text });
    }
}
