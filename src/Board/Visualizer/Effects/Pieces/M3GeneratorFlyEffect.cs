using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Pieces;

/// <summary>What a generator has made, on its way to its cell; the visualizer flies and removes it.</summary>
public sealed class M3GeneratorFlyEffect : M3Effect
{
    public SpriteRenderer Body { get; set; } = null!;

    public List<Renderer> OrderableRenderers { get; set; } = [];

    public override void SetActive(bool active) => OrderableRenderers.SetEnabled(active);

    public void SetSprite(Sprite? sprite) => Body.Sprite = sprite;
}
