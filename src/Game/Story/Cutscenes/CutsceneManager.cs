using Quorvel.Platform.Scenes;

namespace Zentor.Story.Cutscenes;

/// <summary>Plays the cutscenes of a scene, one at a time.</summary>
/// <remarks>Dormant: there are no cutscenes yet, so none is ever playing.</remarks>
public sealed class CutsceneManager : Component
{
    public bool ReadyToPlay => true;
}
