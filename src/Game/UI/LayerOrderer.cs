using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.UI;

/// <summary>Changes an object's drawing order for a while, lending it a canvas if it has none.</summary>
public sealed class LayerOrderer : Component
{
    private Canvas? _layer;
    private bool _hadLayer;
    private int? _previousOrder;

    /// <summary>The canvas takes the sorting layer of the nearest one above it.</summary>
    public bool InheritLayer { get; set; } = true;

    public void SetOrder(int value)
    {
        ResetOrder();
        _hadLayer = Get<Canvas>() is not null;
        _layer = Object.GetOrAdd<Canvas>();
        SetupLayer(_layer);
        (_previousOrder, _layer.SortingOrder) = (_layer.SortingOrder, value);
    }

    public void ResetOrder()
    {
        if (_previousOrder is { } order && _layer.IsAlive())
        {
            if (_hadLayer)
                _layer.SortingOrder = order;
            else
                _layer.Destroy();
        }
        _previousOrder = null;
    }

    protected override void OnCreate()
    {
        if (Get<Canvas>() is { } layer)
            SetupLayer(layer);
    }

    private void SetupLayer(Canvas layer)
    {
        layer.OverrideSorting = true;
        if (InheritLayer && Object.Parent?.GetInParents<Canvas>() is { } parentLayer)
            layer.SortingLayer = parentLayer.SortingLayer;
    }
}
