using Quorvel.Platform.Scenes;

namespace Zentor.Board.Views.Effects;

/// <summary>Gathers the elements of a group, so that they leave the board as one.</summary>
public sealed class M3GroupDestroyView : Component
{
    public List<M3ElementView> DestroyViews { get; } = [];

    public void AddView(M3ElementView view)
    {
        DestroyViews.Add(view);
        view.Object.SetParent(Object);
    }
}
