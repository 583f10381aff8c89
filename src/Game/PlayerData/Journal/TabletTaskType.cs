namespace Zentor.PlayerData.Journal;

/// <summary>What a line of the journal asks the player to do.</summary>
public enum TabletTaskType
{
    Interaction,
    OpenLocation,
    StartNextDay,
}
