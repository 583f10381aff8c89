namespace Zentor.Board.Model.Turns;

/// <summary>A spark that flies to a cell and leaves a bonus there.</summary>
public sealed class Firefly
{
    public FireflyKind kind = FireflyKind.None;
    public float delay;
    public int power;
    public int row = -1;
    public int column = -1;
    public bool? isHor;
    public M3Color color;
    public M3ElementKind bonus;
    public bool show;
    public float additionalFlowDelay;
}
