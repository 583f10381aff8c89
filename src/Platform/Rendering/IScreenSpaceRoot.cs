namespace Quorvel.Platform.Rendering;

/// <summary>Marks a component whose object, with all under it, lives on the screen: cameras leave it out.</summary>
public interface IScreenSpaceRoot;
