using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Configuration;

namespace Zentor.Board.Views.Containers;

/// <summary>The small things that a container is filled with: their object, and their picture in each colour.</summary>
public sealed class FillableColorizedElementTemplate : ColorizedElementTemplate
{
    public SpriteRenderer InnerElementTemplate { get; init; } = null!;
}
