using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.City.PlayerIcons;

namespace Zentor.Content.Story.Cutscenes;

/// <summary>
/// The pin stands on the interface, over the town but not in it, so a cutscene's shade of dusk or noon would leave it in
/// the day's light: while the shade lies over the town, the pin's pictures take on the shade's light as the town under
/// it does, and they have their own colours back once it lifts.
/// </summary>
internal sealed class PinInTheShade : Component
{
    private readonly List<(Graphic Part, Color Daylight)> _parts = [];
    private SpriteRenderer? _shade;
    private PlayerIcon_NewMeta? _pin;

    /// <summary>
    /// What the shade makes of a colour under it, as a colour to multiply it by: each channel keeps what the shade lets
    /// through and takes the shade's own share of it, which for a shade darker than the picture is the light it leaves.
    /// </summary>
    public static Color LightUnder(Color shade)
    {
        var share = Math.Clamp(shade.A, 0f, 1f);
        float Channel(float value) => 1f - share + share * value;
        return new Color(Channel(shade.R), Channel(shade.G), Channel(shade.B), 1f);
    }

    protected override void OnLateUpdate()
    {
        _shade ??= Object.Get<SpriteRenderer>();
        if (_shade is null || !Holding())
            return;
        var light = LightUnder(_shade.Color);
        foreach (var (part, daylight) in _parts)
        {
            if (part.IsAlive())
                part.Color = daylight * light;
        }
    }

    protected override void OnDisable()
    {
        foreach (var (part, daylight) in _parts)
        {
            if (part.IsAlive())
                part.Color = daylight;
        }
        _parts.Clear();
        _pin = null;
    }

    /// <summary>Finds the pin once, and its pictures in their own colours, before it first shades them.</summary>
    private bool Holding()
    {
        if (_pin.IsAlive())
            return true;
        _pin = Stage.Find<PlayerIcon_NewMeta>();
        if (_pin is null)
            return false;
        foreach (var part in _pin.Object.GetAllInChildren<Graphic>(includeInactive: true))
            _parts.Add((part, part.Color));
        return true;
    }
}
