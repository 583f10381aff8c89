/*
 * Carries the name-to-transition dictionary as an asset; it starts empty unless an initializer
 * sets it.
 */
using Quorvel.Platform.Assets;

namespace Quorvel.ScreenManagement.Configuration;

/// <summary>All transitions between screens.</summary>
public sealed class TransitionCollection : Asset
{
    public TransitionDictionary Transitions { get; init; } = [];
}
