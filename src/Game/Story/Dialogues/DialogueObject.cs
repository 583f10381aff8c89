using Quorvel.Platform.Assets;

namespace Zentor.Story.Dialogues;

/// <summary>An authored conversation. The profile remembers it by its name.</summary>
public sealed class DialogueObject : Asset;
