using Quorvel.Pools;

namespace Zentor.Board.Views.Containers;

/// <summary>A freezer that gives up the first of its ice creams to each hit.</summary>
public sealed class M3FreezerElementView : FilledView
{
    public FillableColorizedElementTemplate FreezerTemplate { get; set; } = null!;

    public float IcecreamScale { get; set; } = 0.25f;

    public void SetUp(FreezerElement freezer, TemplatePool spawnPool) =>
        Fill(freezer.Content, FreezerTemplate, IcecreamScale, spawnPool);

    public override void AnimateDamageTo(int lives)
    {
        base.AnimateDamageTo(lives);
        if (Content is [var first, ..])
            Remove(first);
    }
}
