using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Views.Pieces;

/// <summary>Keeps one renderer on the sorting layer of another.</summary>
public sealed class SortingLayerSetter : Component
{
    public Renderer? Source { get; set; }

    public Renderer? Target { get; set; }

    protected override void OnUpdate()
    {
        if (Source.IsAlive() && Target.IsAlive())
            Target.SortingLayer = Source.SortingLayer;
    }
}
