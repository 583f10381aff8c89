/*
 * Collects the stage's download sites once, at creation, and checks them every frame for a
 * download that is running and not silent. The first such download gives the site an icon, which
 * is then kept for good: the icon shows and hides itself from the Location handed to it here.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Navigation.Entities;

namespace Zentor.GameFlow.Downloads;

/// <summary>Keeps a progress icon over each building whose download the player has asked for.</summary>
public sealed class BuildingDownloadingWatcher : Component
{
    private readonly Dictionary<IDownloadSite, DownloadProgressIcon> _icons = [];
    private List<IDownloadSite> _sites = [];

    public Camera Camera { get; set; } = null!;

    public DownloadProgressIcon Template { get; set; } = null!;

    /// <summary>The icons' parent, on a canvas.</summary>
    public SceneObject Container { get; set; } = null!;

    protected override void OnCreate() => _sites = Stage.FindAll<IDownloadSite>();

    protected override void OnLateUpdate()
    {
        foreach (var site in _sites)
        {
            if (!_icons.ContainsKey(site) && IsAskedFor(site.Location))
                (_icons[site] = Template.Instantiate(Container)).Location = site.Location;
        }
        // Repeated every frame, hidden icons included, because the camera may have moved; Z is
        // zeroed so that no depth reaches the icon.
        foreach (var (site, icon) in _icons)
            icon.Object.Position = Camera.WorldToScreen(site.Object.Position) with { Z = 0f };
    }

    private static bool IsAskedFor(Location? location) =>
        location is not null && LocationDownloadManager.IsDownloading(location, out var silent) && !silent;
}
