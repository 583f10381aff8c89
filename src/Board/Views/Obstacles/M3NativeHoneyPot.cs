using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Obstacles;

/// <summary>A pot of honey.</summary>
public sealed class M3NativeHoneyPot : HoppingView
{
    public List<Renderer> RenderersToOrder { get; set; } = [];

    /// <summary>Whether the list is collected from the view when it starts, highest authored order first.</summary>
    public bool AutoOrder { get; set; }

    /// <summary>The renderer that <see cref="Template"/> draws the lives on.</summary>
    public SpriteRenderer Body { get; set; } = null!;

    public ElementWithLivesTemplate? Template { get; set; }

    public override void UpdateLives(int lives)
    {
        foreach (var part in RenderersToOrder)
            part.SetShown(lives > 0);
        Template?.Show(lives, Body);
    }

    public override void SetSortOrder(int order)
    {
        // Parts are sorted within the group, which must take the order too or the pot hops behind its neighbours.
        base.SetSortOrder(order);
        foreach (var (index, part) in RenderersToOrder.Index())
            part.SortingOrder = order + index;
    }

    protected override void OnStart()
    {
        if (AutoOrder)
            RenderersToOrder = [.. GetAllInChildren<Renderer>().OrderByDescending(part => part.SortingOrder)];
    }
}
