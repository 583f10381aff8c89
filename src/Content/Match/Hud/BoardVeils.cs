/*
 * Sets up two overlays for the match scene. AddFader has a second camera draw the board into a
 * texture, which a blit on the main camera lays over the sprites, and hands both to a BoardFader.
 * AddDusk makes a dark sheet just above the scenery that fades in. Both start switched off.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Rendering.Passes;
using Quorvel.Platform.Scenes;
using Quorvel.RenderPasses;
using Zentor.Content.UI;
using Zentor.GameFlow.Match.Hud;

namespace Zentor.Content.Match.Hud;

/// <summary>What the HUD draws among the scenery: the board's fade, and the dusk behind a selected booster.</summary>
internal static class BoardVeils
{
    /// <summary>
    /// Names the render texture and is also the blit's source id; the two must agree for the blit
    /// to find the camera's picture.
    /// </summary>
    private const string BoardTexture = "Board";
    private const float DuskAlpha = 0.6f;

    /// <summary>In world units: wider than any window.</summary>
    private const float DuskSize = 100f;

    public static BoardFader AddFader(Scene scene, MatchRig rig)
    {
        // Asks for its own instance of the material, so that fading the board need not alter the
        // shared default.
        var blit = new Blit(
            new BlitSettings
            {
                Event = RenderPassEvent.AfterSprites,
                Source = Blit.Target.Texture,
                SourceTextureId = BoardTexture,
                BlitMaterial = Material.Default,
                InstantiateMaterial = true,
            }
        )
        {
            RemoveFromPass = true,
        };
        rig.Camera.Features.Add(blit);

        var eye = scene.Add("Board Fader");
        // Position and orthographic size are copied once, so the rig's camera must already be
        // framed when this is called, or the texture will not line up with the board.
        eye.LocalPosition = rig.Camera.Object.LocalPosition;
        // A depth one lower makes it render before the main camera, which then has the texture
        // ready. The clear background leaves the scenery visible around the board.
        var camera = new Camera
        {
            Enabled = false,
            OrthographicSize = rig.Camera.OrthographicSize,
            Depth = rig.Camera.Depth - 1f,
            Background = Color.Clear,
            Subject = rig.Board.Root,
            TargetTexture = new RenderTexture { Name = BoardTexture },
        };
        return eye.Add(new BoardFader { BoardBlit = blit, BoardCamera = eye.Add(camera) });
    }

    public static SceneObject AddDusk(Scene scene, SpriteRenderer scenery)
    {
        var dusk = scene.Add("Dusk");
        dusk.SetActive(false);
        dusk.Add(
            new SpriteRenderer
            {
                Sprite = Sprites.White,
                DrawMode = SpriteDrawMode.Sliced,
                Size = new Vector2(DuskSize),
                Color = Palette.Shadow.WithAlpha(DuskAlpha),
                SortingLayer = scenery.SortingLayer,
                SortingOrder = scenery.SortingOrder + 1,
            }
        );
        // The fade takes 0.2 seconds and ends at the alpha the renderer was given, so the sheet
        // settles at its own colour.
        return dusk.Playing(Clips.Clip("fall").Alpha("", (0f, 0f), (0.2f, DuskAlpha)));
    }
}
