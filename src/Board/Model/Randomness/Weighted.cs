namespace Zentor.Board.Model.Randomness;

/// <summary>A value with its share in a weighted choice.</summary>
public class Weighted<T>(T value, int weight = Weighted<T>.DefaultWeight)
{
    public const int DefaultWeight = 100;

    public T Value { get; } = value;

    /// <summary>A collection that already holds the entry does not notice a change: put the entry in again.</summary>
    public int Weight { get; set; } = weight;

    public virtual Weighted<T> Clone() => (Weighted<T>)MemberwiseClone();
}
