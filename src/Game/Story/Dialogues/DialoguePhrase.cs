using Quorvel.Platform.Assets;

namespace Zentor.Story.Dialogues;

/// <summary>One line that someone in the town says outside a conversation.</summary>
public sealed class DialoguePhrase : Asset
{
    public string? Actor { get; set; }

    /// <summary>The text, and the fallback of <see cref="ValueKey"/>.</summary>
    public string? Value { get; set; }

    public string? ValueKey { get; set; }

    public string? Descriptor { get; set; }
}
