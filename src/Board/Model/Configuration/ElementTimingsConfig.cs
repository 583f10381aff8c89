namespace Zentor.Board.Model.Configuration;

/// <summary>The timings of one kind of element, in seconds.</summary>
public sealed class ElementTimingsConfig
{
    public float DestroyTime { get; set; }
}
