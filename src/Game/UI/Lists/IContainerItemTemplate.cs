namespace Zentor.UI.Lists;

/// <summary>A view that a list container copies for each of its items.</summary>
public interface IContainerItemTemplate<in TItem>
{
    void Setup(TItem item);
}
