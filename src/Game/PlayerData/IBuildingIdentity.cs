namespace Zentor.PlayerData;

/// <summary>A building, as far as the player's data needs to tell one from another.</summary>
public interface IBuildingIdentity
{
    string Id { get; }

    string WorldId { get; }
}
