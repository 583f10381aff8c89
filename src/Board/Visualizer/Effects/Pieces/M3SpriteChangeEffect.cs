/*
 * Holds the two renderers of the cross-fade and gives them their pictures and a shared sorting
 * layer, but does not run the fade itself. Both objects are switched off at each spawn, and
 * nothing here switches them on again.
 */
using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.Pieces;

/// <summary>A cross-fade from one picture of a piece to another.</summary>
public sealed class M3SpriteChangeEffect : M3EffectView
{
    public SpriteRenderer firstSprite { get; set; } = null!;

    public SpriteRenderer secondSprite { get; set; } = null!;

    public void ChangeSprite(Sprite? first, Sprite? second) =>
        (firstSprite.Sprite, secondSprite.Sprite) = (first, second);

    public override void SetSortOrder(string layerName) =>
        firstSprite.SortingLayer = secondSprite.SortingLayer = layerName;

    protected override void OnSpawned()
    {
        base.OnSpawned();
        firstSprite.Object.SetActive(false);
        secondSprite.Object.SetActive(false);
    }
}
