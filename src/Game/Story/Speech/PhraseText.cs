using Quorvel.Locales;
using Zentor.Story.Dialogues;

namespace Zentor.Story.Speech;

public static class PhraseText
{
    /// <summary>The phrase in the player's language, or as written where it has no key.</summary>
    public static string DisplayText(this DialoguePhrase phrase) =>
        string.IsNullOrEmpty(phrase.ValueKey)
            ? phrase.Value ?? ""
            : phrase.ValueKey.Localize(phrase.Value) ?? phrase.Value ?? "";
}
