namespace Zentor.Board.Model.Configuration;

/// <summary>How one kind of element counts for its goal and behaves when its icon flies off.</summary>
public sealed class ElementParametersData
{
    public bool ShowDamageWhenFly { get; set; }
    public bool ShowDestroyWhenFly { get; set; }
    public bool TaskCountLives { get; set; }
}
