/*
 * Holds the table in which ScreenManager looks up a transition by name.
 */
using Quorvel.Platform.Assets;

namespace Zentor.UI.Screens.Configuration;

/// <summary>All transitions between screens.</summary>
public sealed class TransitionCollection : Asset
{
    public TransitionDictionary Transitions { get; init; } = [];
}
