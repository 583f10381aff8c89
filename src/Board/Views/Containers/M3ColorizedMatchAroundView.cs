using Quorvel.Platform.Numerics;
using Quorvel.Pools;

namespace Zentor.Board.Views.Containers;

/// <summary>A crate that gives up a bottle of each colour that is matched beside it.</summary>
public sealed class M3ColorizedMatchAroundView : FilledView
{
    public FillableColorizedElementTemplate Template { get; set; } = null!;

    public float FillerScale { get; set; } = 0.25f;

    public void SetUp(ColorizedMatchAroundElement root, TemplatePool spawnPool) =>
        Fill(root.Content, Template, FillerScale, spawnPool);

    /// <summary>Takes out a filler of the colour, or any filler when there is none of it.</summary>
    public void AnimateDestroyElement(int lives, M3Color color)
    {
        if (Content.Count == 0)
            return;
        var matching = Content.Where(item => color != M3Color.None && item.Color == color).ToList();
        Remove(Chance.Pick(matching.Count > 0 ? matching : Content));
        AnimateDamageTo(lives);
    }
}
