namespace Zentor.City.PlayerIcons;

/// <summary>Where the player's icon is in its coming and going.</summary>
public enum PlayerIconState
{
    Showing,
    Shown,
    Hiding,
    Hidden,
}
