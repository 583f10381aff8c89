/*
 * Takes its picture in two ways that replace each other: a sprite set directly, or a name that is
 * loaded asynchronously. Only the second holds an asset handle, which is released on disabling and
 * loaded again on enabling, since the name is kept. A sprite given directly has neither name nor
 * handle, so it stays through both.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.UI.Lists;

namespace Zentor.UI.Items;

/// <summary>Shows a sprite that it is given, or one that it loads by name and fades in.</summary>
public class ImageView : Component, IContainerItemTemplate<Sprite>
{
    private const float FadeSeconds = 0.15f;

    private AssetHandle<Sprite>? _handle;
    private string? _reference;

    public Image Image { get; set; } = null!;

    public virtual void Setup(Sprite value)
    {
        Unload();
        // Forgets the name, or the next enabling would load it over this sprite.
        _reference = null;
        Image.Sprite = value;
        Image.FadeTintAlpha(1f, 0f);
    }

    public void Setup(string? reference)
    {
        Unload();
        _reference = reference;
        Reload();
    }

    public void Reload()
    {
        if (_reference is null)
            return;

        Unload();
        Image.FadeTintAlpha(0f, 0f);
        var handle = _handle = AssetLibrary.LoadAsync<Sprite>(_reference);
        handle.Completed += () => OnLoaded(handle);
    }

    public void Unload()
    {
        if (_handle is null)
            return;

        Image.Sprite = null;
        _handle.Release();
        _handle = null;
    }

    protected override void OnEnable() => Reload();

    protected override void OnDisable() => Unload();

    private void OnLoaded(AssetHandle<Sprite> handle)
    {
        // A handle replaced or released meanwhile no longer matches, so a late load can't
        // overwrite a newer picture.
        if (handle != _handle || !Image.IsAlive())
            return;

        Image.Sprite = handle.Result ?? Image.Sprite;
        Image.FadeTintAlpha(1f, FadeSeconds);
    }
}
