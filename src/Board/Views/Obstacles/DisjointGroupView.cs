using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles;

/// <summary>One of the lamps that must all be lit.</summary>
public sealed class DisjointGroupView : SpriteView
{
    public SpriteRenderer Base { get; set; } = null!;

    public ElementWithLivesTemplate Template { get; set; } = null!;

    public override void UpdateLives(int lives) => Template.Show(lives, Base);
}
