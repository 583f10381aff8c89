using Quorvel.Platform.Scenes;

namespace Zentor.Content.Match.Hud;

/// <summary>Shows a pet's charge bar while there is a pet, and the architect in its place while there is none.</summary>
internal sealed class PetStand : Component
{
    public SceneObject Pet { get; set; } = null!;
    public SceneObject Charge { get; set; } = null!;
    public SceneObject StandIn { get; set; } = null!;

    protected override void OnLateUpdate()
    {
        var hasPet = Pet.Children.Count > 0;
        Charge.SetActive(hasPet);
        StandIn.SetActive(!hasPet);
    }
}
