using Zentor.Board.Views.Tiles;

namespace Zentor.Board.Views.Shapes;

/// <summary>One cell of a mold, which waits for elements of one kind.</summary>
public abstract class M3BaseMoldView : M3TileableBaseView
{
    public abstract void SetTarget(M3MoldKind kind, int counterValue, bool isCounter);

    public abstract void SetCounter(int val);

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        scaleContainer.SetActive(true);
    }
}
