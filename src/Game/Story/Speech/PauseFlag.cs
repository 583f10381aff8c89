namespace Zentor.Story.Speech;

/// <summary>Why the characters of a scene keep their idle phrases to themselves.</summary>
[Flags]
public enum PauseFlag
{
    None = 0,
    Interaction = 1 << 1,
}
