using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.PlayerData.Configuration;
using Zentor.UI.Framework;

namespace Zentor.UI;

/// <summary>Gives a popup its new-meta look, and lifts objects above the HUD.</summary>
public static class UIUtility
{
    public const string NewMetaTheme = "new_meta";
    public const int OverHUDSortingOrder = 105;

    /// <exception cref="ArgumentException">The arguments name a theme already.</exception>
    public static PopupArgs ConfigureForNewMeta(this PopupArgs args) =>
        StaticPreferences.IsNewMeta ? args.Add(PopupArgs.ThemeKey, NewMetaTheme) : args;

    public static void DisplayOverHUD(this SceneNode target, bool interactive = false)
    {
        var wasInteractive = target.Get<Canvas>() is { ReceivesPointer: true };
        target.Object.GetOrAdd<LayerOrderer>().SetOrder(OverHUDSortingOrder);
        target.Require<Canvas>().ReceivesPointer = interactive || wasInteractive;
    }

    /// <summary>Puts the object back into its parent's canvas.</summary>
    public static void RemoveLayer(this SceneNode target)
    {
        target.Get<LayerOrderer>()?.Destroy();
        target.Get<Canvas>()?.Destroy();
    }
}
