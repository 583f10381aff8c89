using Quorvel.Platform.Scenes;

namespace Zentor.UI.Hud;

/// <summary>Holds a <see cref="HUDScope"/> while it is enabled. Set the masks before that: they are read only then.</summary>
public sealed class HUDRules : Component
{
    private HUDScope? _scope;

    public HUDElementType Show { get; set; }

    public HUDElementType Hide { get; set; }

    public HUDElementType Lock { get; set; }

    public bool Immediately { get; set; }

    protected override void OnEnable() => _scope = new HUDScope(Show, Hide, Lock, Immediately);

    protected override void OnDisable()
    {
        _scope?.Dispose();
        _scope = null;
    }
}
