/*
 * Swaps the shown template copy whenever the bound view model changes. UpdateAsset asks LatestLoad
 * for the named template, and its callback Show destroys the previous copy, instantiates the new
 * one and binds it. A view model that is null or has a null AssetId skips the load: the assets are
 * released and Show(null) clears the display.
 */
using Quorvel.Platform.Scenes;

namespace Quorvel.DataBinding.Controls;

/// <summary>Loads the template that a bindable view model names and shows a copy of it, bound to that view model.</summary>
public class AssetBindable : BindableObject
{
    public static readonly BindableProperty AssetObjectProperty = BindableProperty.Create<AssetBindable, IAssetObject?>(
        nameof(AssetObject),
        static (self, assetObject) => self.UpdateAsset(assetObject)
    );

    public static readonly BindableProperty IsLoadingProperty = BindableProperty.Create<AssetBindable, bool>(
        nameof(IsLoading),
        mode: BindingMode.OneWayToSource
    );

    private readonly LatestLoad<SceneObject> _load = new();
    private SceneObject? _instance;

    public IAssetObject? AssetObject
    {
        get => (IAssetObject?)GetValue(AssetObjectProperty);
        set => SetValue(AssetObjectProperty, value);
    }

    public bool IsLoading
    {
        get => (bool)GetValue(IsLoadingProperty)!;
        private set => SetValue(IsLoadingProperty, value);
    }

    protected override void OnDestroy() => _load.Release();

    private void UpdateAsset(IAssetObject? assetObject)
    {
        if (assetObject?.AssetId is { } key)
        {
            _load.Start(key, Show);
            IsLoading = true;
        }
        else
        {
            _load.Release();
            Show(null);
        }
    }

    private void Show(SceneObject? template)
    {
        // During a load the previous copy stays on display, since it goes away here, once the new
        // template has arrived or failed.
        _instance?.Destroy();
        IsLoading = false;
        _instance = template?.Instantiate(Object);
        _instance?.Get<BindableObject>()?.BindingContext = AssetObject;
    }
}
