using Quorvel.Platform.Tweens;

namespace Quorvel.Platform.Animation.Keys;

/// <summary>
/// Up to four numbers at a time. With neither an ease nor tangents, the motion flows smoothly through the key and
/// never overshoots it.
/// </summary>
/// <param name="Ease">How the value gets here from the key before.</param>
/// <param name="Tangents">The slopes, in units a second, on arriving and on leaving.</param>
internal readonly record struct Key(
    float Time,
    Vector4 Value,
    Ease? Ease = null,
    (Vector4 In, Vector4 Out)? Tangents = null
);
