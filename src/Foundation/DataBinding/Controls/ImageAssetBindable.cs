/*
 * Loads a sprite by key through LatestLoad and shows it on the image. UpdateAsset hides the image
 * at once and starts the load; OnLoadCompleted sets the sprite and fades it in over CrossfadeTime
 * seconds.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.UI;

namespace Quorvel.DataBinding.Controls;

/// <summary>Shows the sprite of a bindable asset key, fading it in once it has loaded.</summary>
public class ImageAssetBindable : BindableElement<Image>
{
    public static readonly BindableProperty AssetSpriteProperty = BindableProperty.Create<ImageAssetBindable, string?>(
        nameof(AssetSprite),
        static (self, key) => self.UpdateAsset(key)
    );

    private readonly LatestLoad<Sprite> _load = new();

    public float CrossfadeTime { get; set; } = 0.2f;

    public string? AssetSprite
    {
        get => (string?)GetValue(AssetSpriteProperty);
        set => SetValue(AssetSpriteProperty, value);
    }

    protected override void OnDestroy() => _load.Release();

    private void UpdateAsset(string? key)
    {
        if (string.IsNullOrWhiteSpace(key))
        {
            // Dropping the pending load as well keeps a late arrival from filling the image again
            // after it was cleared.
            _load.Release();
            Control.Sprite = null;
            return;
        }

        Control.FadeTintAlpha(0f, seconds: 0f);
        _load.Start(key, OnLoadCompleted);
    }

    private void OnLoadCompleted(Sprite? sprite)
    {
        Control.Sprite = sprite;
        // After a failed load the alpha stays at 0, so the image without a sprite remains
        // invisible.
        if (sprite is not null)
            Control.FadeTintAlpha(1f, CrossfadeTime);
    }
}
