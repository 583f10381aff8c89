using Quorvel.Platform.Scenes;

namespace Zentor.Story.Dialogues;

/// <summary>Marks a scene object that a dialogue's "animate" command can play a state on.</summary>
public sealed class TaggedObject : Component
{
    public string Tag { get; set; } = "";
}
