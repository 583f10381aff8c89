/*
 * Builds one icon for each CityBuildingView at start and moves it to that view's screen position
 * on every late update. Requests to force an icon hidden may come earlier: SetForceHidden keeps
 * them by building id in _hiddenFromTheStart, and OnStart applies them while it fills _icons. From
 * then on a request goes straight to the icon.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.City.Buildings;
using Zentor.City.Cameras;

namespace Zentor.City.Happiness;

/// <summary>Gives each building of the map its happiness icon, and keeps the icon over it.</summary>
public sealed class HappymeterIconsManager : Component
{
    private readonly Dictionary<string, (CityBuildingView View, HappymeterIcon Icon)> _icons = [];
    private readonly HashSet<string> _hiddenFromTheStart = [];

    public UIRect Container { get; set; } = null!;

    public HappymeterIcon Template { get; set; } = null!;

    public Camera Camera { get; set; } = null!;

    /// <summary>
    /// An unknown id yields the default tuple, whose Icon is null; SetForceHidden takes that null
    /// to mean that the icon does not exist yet.
    /// </summary>
    public HappymeterIcon? GetIcon(string buildingId) => _icons.GetValueOrDefault(buildingId).Icon;

    public Vector3 GetPosition(CityBuildingView view) => Camera.ScreenPositionOf(view.HappymeterIconPosition);

    /// <summary>May be called before the icons exist.</summary>
    public void SetForceHidden(string buildingId, bool value)
    {
        if (GetIcon(buildingId) is { } icon)
            icon.SetForceHidden(value);
        else if (value)
            _hiddenFromTheStart.Add(buildingId);
        else
            _hiddenFromTheStart.Remove(buildingId);
    }

    protected override void OnStart()
    {
        foreach (var view in Stage.FindAll<CityBuildingView>())
        {
            var icon = Template.Instantiate(Container.Object);
            icon.SetBuilding(view.Building);
            // Remove both tells whether this building was asked to start hidden and uses the
            // request up.
            icon.SetForceHidden(_hiddenFromTheStart.Remove(view.Building.Id));
            _icons.Add(view.Building.Id, (view, icon));
        }
    }

    protected override void OnLateUpdate()
    {
        foreach (var (view, icon) in _icons.Values)
        {
            if (view.IsAlive() && icon.IsAlive())
                icon.Object.Position = GetPosition(view);
        }
    }
}
