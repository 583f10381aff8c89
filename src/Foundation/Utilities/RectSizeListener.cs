/*
 * Relays UIRect.SizeChanged to its own subscribers. OnEnable and OnDisable attach and detach the
 * same handler as a pair, and quitting or destruction drops the subscribers.
 */
using Quorvel.Platform.UI;

namespace Quorvel.Utilities;

/// <summary>Announces changes of its rectangle's size while it is enabled.</summary>
public sealed class RectSizeListener : UIComponent
{
    public event Action? OnSizeChanged;

    protected override void OnEnable() => UIRect.SizeChanged += Announce;

    protected override void OnDisable() => UIRect.SizeChanged -= Announce;

    protected override void OnApplicationQuit() => OnSizeChanged = null;

    protected override void OnDestroy() => OnSizeChanged = null;

    private void Announce() => OnSizeChanged?.Invoke();
}
