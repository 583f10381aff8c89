using Quorvel.Services;

namespace Zentor.UI.Screens.Configuration;

/// <summary>The screens and transitions of a game.</summary>
[SingletonAsset("Screen Manager Config")]
public sealed class ScreenManagerConfig : SingletonAsset<ScreenManagerConfig>
{
    public TransitionCollection TransitionCollection { get; init; } = new();

    public ScreenCollection ScreenCollection { get; init; } = new();

    /// <summary>The transition that is used when none is named.</summary>
    public string DefaultTransition { get; init; } = "";
}
