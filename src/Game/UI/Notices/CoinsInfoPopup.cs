namespace Zentor.UI.Notices;

/// <summary>Tells the player about coins, and steps aside when a level's start popup opens.</summary>
public class CoinsInfoPopup : GivingWayPopup
{
    private const string StartLevelPrefix = "start_level";

    protected override bool GivesWayTo(string popupName) =>
        popupName.StartsWith(StartLevelPrefix, StringComparison.Ordinal);
}
