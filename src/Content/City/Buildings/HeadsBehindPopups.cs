using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.UI;

namespace Zentor.Content.City.Buildings;

/// <summary>
/// Takes the café's heads away while a dialogue or a popup is open: dialogues and many popups bring their own
/// portraits of the same two, and the heads would otherwise stand beside them as a second Ada and Rosa.
/// </summary>
internal sealed class HeadsBehindPopups : Component
{
    private List<SpriteRenderer> _heads = [];
    private bool _shown = true;

    protected override void OnStart() => _heads = Object.GetAllInChildren<SpriteRenderer>(includeInactive: true);

    protected override void OnLateUpdate()
    {
        var shown = UIService.Instance.Controller is not { } ui || ui.ActiveDialogs.Count + ui.VisiblePopups.Count == 0;
        if (shown == _shown)
            return;
        _shown = shown;
        foreach (var head in _heads)
            head.Enabled = shown;
    }
}
