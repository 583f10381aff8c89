using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Story.Cutscenes;

namespace Zentor.Content.City;

/// <summary>
/// A cutscene takes the screen, and the HUD about it shows only the letterbox: the pin, on the interface over the town,
/// goes with the rest of the HUD, so that it stands over no building that the cutscene shows, and comes back with the
/// HUD once the cutscene is over. It only shrinks and grows: where it points is still the story's to say.
/// </summary>
internal sealed class PinAsideInCutscenes : Component
{
    /// <summary>Seconds that the pin takes to go, and to come back.</summary>
    public const float Seconds = 0.25f;

    private CutsceneManager? _cutscenes;
    private bool _looked;
    private float _shown = 1f;

    /// <summary>How much of the pin shows, from 0 (gone) to 1.</summary>
    public float Shown => _shown;

    protected override void OnLateUpdate()
    {
        if (!_looked || (_cutscenes is not null && !_cutscenes.IsAlive()))
            (_cutscenes, _looked) = (Stage.Find<CutsceneManager>(), true);
        var aside = _cutscenes is { ReadyToPlay: false };
        var step = Time.Delta / Seconds;
        _shown = Math.Clamp(_shown + (aside ? -step : step), 0f, 1f);
        // As the pin's own clips: a swell before it goes, an overshoot as it comes.
        var scale = aside ? 1f - Ease.InBack.Evaluate(1f - _shown) : Ease.OutBack.Evaluate(_shown);
        Object.LocalScale = new Vector3(Math.Max(scale, 0f));
    }
}
