/*
 * Opens the configured city location on request, and from its start runs an endless routine that
 * shows or hides the notification icon, depending on whether any building of the current config
 * has happiness to collect.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Happiness;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Settings;

namespace Zentor.City.Map;

/// <summary>Leads to the city, and wears a dot while there is happiness to collect there.</summary>
public sealed class CityButton : Component
{
    private const float RefreshSeconds = 5f;

    public SceneObject NotificationIcon { get; set; } = null!;

    private static CityConfig Config => ZentorSettingsProvider.Instance.Settings.CityConfig;

    public void OpenCity() => Config.CityLocation.Open();

    protected override void OnStart() => StartRoutine(KeepDotCurrent());

    private static bool HasHappiness(BuildingDefinition building) =>
        Happymeter.Instance.IsActiveForBuilding(building, building.SavedWorld)
        && Happymeter.Instance.CanCollect(building);

    /// <summary>
    /// Checks before its first wait, so the dot is right from the start; afterwards it can lag
    /// behind a change by about five seconds.
    /// </summary>
    private IEnumerator KeepDotCurrent()
    {
        while (true)
        {
            NotificationIcon.SetActive(Config.GetAllBuildings().Any(HasHappiness));
            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}
