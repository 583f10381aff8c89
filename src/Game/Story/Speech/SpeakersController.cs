using Quorvel.Platform.Scenes;

namespace Zentor.Story.Speech;

/// <summary>The speech bubbles over the people standing in a scene, by their names.</summary>
/// <remarks>Dormant: the town's people do not stand in scenes yet, so nobody speaks.</remarks>
public sealed class SpeakersController : Component
{
    /// <summary>Shows or updates the speaker's bubble; false when there is no such speaker.</summary>
    public bool Show(string speakerName, string text) => false;

    /// <summary>True when a bubble was shown for the name.</summary>
    public bool Hide(string speakerName) => false;

    public bool IsSpeaking(string speakerName) => false;
}
