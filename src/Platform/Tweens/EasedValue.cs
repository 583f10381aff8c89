namespace Quorvel.Platform.Tweens;

/// <summary>
/// What an eased tween moves, where one object can say it all: an object's placement, a tint's alpha, an offset that
/// stacks. Reads its start as the tween first shows a progress, and again after <see cref="Tween.ForgetStart"/>.
/// </summary>
internal abstract class EasedValue
{
    public abstract void ReadStart();

    public abstract void Show(float progress);
}
