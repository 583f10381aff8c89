using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;

namespace Zentor.Content.Startup;

/// <summary>Keeps large art out of the frame until it has been rasterised in the background, and then plays it in.</summary>
public sealed class ArtReveal : Component
{
    /// <summary>Inactive at first.</summary>
    public SceneObject Art { get; set; } = null!;

    public SceneObject Placeholder { get; set; } = null!;

    protected override void OnCreate() => StartRoutine(Reveal());

    private IEnumerator Reveal()
    {
        var pictures = Art.GetAllInChildren<Image>(includeInactive: true).Where(image => image.Sprite is not null);
        yield return Task.WhenAll(
            pictures.Select(image => Sprites.Prewarm([image.Sprite!], image.UIRect.Width / image.Sprite!.Size.X))
        );
        Art.SetActive(true);
        Placeholder.SetActive(false);
        EngineLog.Write(LogPriority.Info, "loading", "The key art is in.");
    }
}
