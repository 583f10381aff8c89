using Quorvel.Platform.Scenes;

namespace Zentor.City.PlayerIcons;

/// <summary>Something on the map that the player's icon can stand over.</summary>
public interface IPlayerIconTarget
{
    SceneObject Object { get; }

    /// <summary>In the world.</summary>
    Vector3 PlayerIconPosition { get; }
}
