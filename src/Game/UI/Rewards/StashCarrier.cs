using Quorvel.Platform.Scenes;
using Zentor.PlayerData.Display;

namespace Zentor.UI.Rewards;

/// <summary>Releases the stash that a flight carries if the flight is cut short, as it is by a change of scene.</summary>
internal sealed class StashCarrier : Component
{
    public int StashId { get; set; }

    public void Release() => GameResources.Unstash(StashId);

    protected override void OnDestroy() => Release();
}
