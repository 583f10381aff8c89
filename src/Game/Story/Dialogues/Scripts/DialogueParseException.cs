namespace Zentor.Story.Dialogues.Scripts;

/// <summary>A script that cannot be read. The message says where and why.</summary>
public sealed class DialogueParseException(string message) : Exception(message);
