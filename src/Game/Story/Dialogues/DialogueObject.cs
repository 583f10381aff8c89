using Quorvel.Platform.Assets;

namespace Zentor.Story.Dialogues;

/// <summary>An authored conversation. The profile remembers it by its name.</summary>
/// <remarks>Dormant: it has a name but no lines yet.</remarks>
public sealed class DialogueObject : Asset;
