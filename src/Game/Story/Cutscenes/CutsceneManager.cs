using Quorvel.Platform.Scenes;

namespace Zentor.Story.Cutscenes;

/// <summary>Plays the cutscenes of a scene, one at a time.</summary>
public sealed class CutsceneManager : Component
{
    public bool ReadyToPlay => true;
}
