namespace Quorvel.Platform.Rendering;

/// <summary>Marks a component whose object, with all under it, lives on the screen: cameras leave it out.</summary>
public interface IScreenSpaceRoot
{
    /// <summary>The parts of it that cameras draw after all, each sorted among the world's renderers.</summary>
    IReadOnlyList<ISortedOverlay> SceneLayers { get; }
}
