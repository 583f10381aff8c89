using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Content.Board.Kit;

namespace Zentor.Content.Match;

/// <summary>The scenery behind the board, scaled to cover whatever the camera sees.</summary>
internal sealed class Backdrop : Component
{
    private const string DefaultArt = "backgrounds/beach";

    public Camera Camera { get; set; } = null!;
    public SpriteRenderer Picture { get; set; } = null!;

    /// <summary>The scenery of the levels that are played while a site of the town is being restored.</summary>
    public static string ArtOf(string site) =>
        site switch
        {
            "bakery" => "backgrounds/garden",
            "fish_market" => "backgrounds/harbor",
            "lighthouse" => "backgrounds/sunset",
            "town_hall" => "backgrounds/promenade",
            _ => DefaultArt,
        };

    public static SpriteRenderer AddTo(Scene scene, Camera camera)
    {
        var holder = scene.Add("Backdrop");
        var picture = holder.Add(
            new SpriteRenderer
            {
                Sprite = Sprites.Get(DefaultArt),
                SortingLayer = BoardLayers.Backdrop,
                SortingOrder = -10,
                // It stands still behind the board, level after level, and is most of what a frame fills.
                DrawsTexelForPixel = true,
            }
        );
        holder.Add(new Backdrop { Camera = camera, Picture = picture });
        return picture;
    }

    protected override void OnLateUpdate()
    {
        if (Picture.Sprite is not { } art)
            return;

        var cover = Camera.ViewAt().Size / art.Bounds.Size;
        Object.LocalScale = new Vector3(MathF.Max(cover.X, cover.Y));
    }
}
