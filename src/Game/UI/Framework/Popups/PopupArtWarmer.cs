using Quorvel.Platform.Scenes;

namespace Zentor.UI.Framework.Popups;

/// <summary>
/// Has the pictures of the popups that a screen's buttons open made in the background once the screen is up, so that
/// the first frames of each need not wait for them.
/// </summary>
public sealed class PopupArtWarmer : Component
{
    public IReadOnlyList<string> Popups { get; init; } = [];

    protected override void OnStart() =>
        this.DoWithUI(ui =>
        {
            foreach (var name in Popups)
                _ = PopupArt.Prewarm(ui.PopupCollection.Find(name));
        });
}
