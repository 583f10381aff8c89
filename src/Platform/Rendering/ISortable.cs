namespace Quorvel.Platform.Rendering;

/// <summary>
/// Something with a place in the drawing order: by layer, then by order, then far to near, then as it stands in the scene.
/// </summary>
public interface ISortable
{
    string SortingLayer { get; set; }

    int SortingOrder { get; set; }
}
