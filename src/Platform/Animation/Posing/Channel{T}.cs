/*
 * Mix gathers weighted values until Commit writes them and clears the weight, while Write skips
 * the mix; both first save the value at rest, which Release puts back.
 */
namespace Quorvel.Platform.Animation.Posing;

/// <inheritdoc/>
internal sealed class Channel<T>(Accessor<T> property, Func<T, T, float, T> blend) : Channel
{
    private const float FullWeight = 0.9999f;

    private T _mixed = default!;
    private T _rest = default!;
    private bool _hasRest;

    public void Mix(T value, float weight)
    {
        // A running mean: after weight 0.25, a weight of 0.75 blends by 0.75 / 1, leaving the
        // first value its quarter.
        _mixed = Weight == 0f ? value : blend(_mixed, value, weight / (Weight + weight));
        Weight += weight;
    }

    public override void Commit()
    {
        RememberRest();
        var value = Weight < FullWeight ? blend(_rest, _mixed, Weight) : _mixed;
        Weight = 0f;
        property.Set(value);
    }

    public void Write(T value)
    {
        RememberRest();
        property.Set(value);
    }

    public override void Release()
    {
        if (!_hasRest)
            return;
        _hasRest = false;
        property.Set(_rest);
    }

    private void RememberRest()
    {
        if (!_hasRest)
            (_rest, _hasRest) = (property.Get(), true);
    }
}
