using Quorvel.Platform.Scenes;

namespace Zentor.GameFlow.Match.Pets;

/// <summary>How a pet looks beside the board.</summary>
public sealed record PetInfo(SceneObject InfoPanelView);
