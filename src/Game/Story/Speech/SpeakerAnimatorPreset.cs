using Quorvel.Platform.Assets;

namespace Zentor.Story.Speech;

/// <summary>Which idle animations each speaker plays in a stage of the story.</summary>
public sealed class SpeakerAnimatorPreset : Asset
{
    public const string DefaultName = "Speakers Idle Animations";

    public Dictionary<string, AnimationsList> Animations { get; set; } = [];

    /// <summary>Whether speakers that the preset leaves out stop idling.</summary>
    public bool ForcePreset { get; set; } = true;

    /// <summary>The names of the idle states of one speaker.</summary>
    public sealed class AnimationsList
    {
        public List<string> Animations { get; set; } = [];
    }
}
