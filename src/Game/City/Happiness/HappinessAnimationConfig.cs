using Quorvel.Platform.Scenes;

namespace Zentor.City.Happiness;

/// <summary>Says whether an interaction with its object ends in the happiness animation.</summary>
public sealed class HappinessAnimationConfig : Component
{
    public bool ShowAnimation { get; set; } = true;
}
