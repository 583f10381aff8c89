namespace Quorvel.Platform.UI.Controls;

/// <summary>What the player may type into an <see cref="InputField"/>.</summary>
public enum InputContent
{
    Any,
    Integer,
    Decimal,
}
