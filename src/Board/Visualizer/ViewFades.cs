/*
 * Gathers the sprites and texts under an element's view, then either builds an alpha tween for
 * each or makes them opaque at once. Both paths use the same two searches, which include inactive
 * objects, so a part hidden during a fade does not come back with a stale alpha.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views;

namespace Zentor.Board.Visualizer;

/// <summary>Fades of everything that an element's view draws.</summary>
public static class ViewFades
{
    /// <summary>One tween for each sprite and text, hidden ones too, for the caller to place.</summary>
    public static List<EasedTween> CreateElementFadeTweens(M3ElementView view, float duration, float targetAlpha) =>
        [
            .. SpritesOf(view).Select(sprite => FadeSprite(sprite, duration, targetAlpha)),
            .. TextsOf(view).Select(text => FadeText(text, duration, targetAlpha)),
        ];

    /// <summary>
    /// Covers texts as well as sprites and keeps their hue. It stops no tweens: a fade still
    /// running would overwrite the alpha set here.
    /// </summary>
    public static void ResetSpriteFade(M3ElementView view)
    {
        foreach (var part in SpritesOf(view).Concat<ITinted>(TextsOf(view)))
            part.Color = part.Color.WithAlpha(1f);
    }

    public static EasedTween FadeSprite(SpriteRenderer sprite, float duration, float targetAlpha) =>
        sprite.TweenAlpha(targetAlpha, duration);

    public static EasedTween FadeText(WorldText text, float duration, float targetAlpha) =>
        text.TweenAlpha(targetAlpha, duration);

    private static IEnumerable<SpriteRenderer> SpritesOf(M3ElementView view) =>
        view.GetAllInChildren<SpriteRenderer>(includeInactive: true);

    private static IEnumerable<WorldText> TextsOf(M3ElementView view) =>
        view.GetAllInChildren<WorldText>(includeInactive: true);
}
