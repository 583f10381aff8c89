using System.Globalization;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI.Hud.Counters;

/// <summary>A counter that rolls after an amount, which leaves out whatever is still flying towards it.</summary>
public abstract class CurrencyCounter : Component
{
    private RollingCounter? _counter;
    private int _count = -1;

    public Label Text { get; set; } = null!;

    /// <summary>The number last written.</summary>
    public int Count
    {
        get => _count;
        set
        {
            if (value != _count)
                (_count, Text.Text) = (value, value.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected abstract int DisplayValue { get; }

    // A popup that brings a counter holds back its reward only after the counter wakes, so the first number is taken
    // when the frame ends; taken at once, it would show the reward and then roll down from it.
    protected override void OnEnable() => _counter = null;

    protected override void OnLateUpdate()
    {
        _counter ??= new RollingCounter(DisplayValue);
        _counter.Value = DisplayValue;
        _counter.Tick(Time.Delta);
        Count = Scalar.CeilToInt(_counter.DisplayValue);
    }
}
