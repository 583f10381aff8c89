namespace Zentor.Content;

/// <summary>The rule that a level opened on its own is played by.</summary>
public enum MatchRule
{
    Tap,
    Line,
    Swap,
}
