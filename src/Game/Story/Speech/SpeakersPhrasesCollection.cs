using Quorvel.Platform.Assets;
using Zentor.Story.Dialogues;

namespace Zentor.Story.Speech;

/// <summary>The idle phrases of a scene's speakers, each naming its speaker as its actor.</summary>
public sealed class SpeakersPhrasesCollection : Asset
{
    public const string DefaultName = "Speakers Phrases Collection";

    public List<DialoguePhrase> Phrases { get; set; } = [];
}
