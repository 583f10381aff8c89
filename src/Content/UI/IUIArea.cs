namespace Zentor.Content.UI;

/// <summary>An area of the game that has popups or tooltips. Every implementation is found by the <see cref="UICatalog"/>.</summary>
public interface IUIArea
{
    void AddTo(UICatalog catalog);
}
