using System.Collections;
using System.Collections.Concurrent;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering.Art;

namespace Quorvel.Platform.Rendering;

/// <summary>The game's art by name: "board/marble_fox" is the file <c>assets/art/board/marble_fox.svg</c>.</summary>
public static class Sprites
{
    private const string Folder = "art/";
    private const string Extension = ".svg";
    private const float ReferenceHeight = 1080f;
    private const int PrewarmedInAFrame = 4;

    // Sprites never change, so every game in the process can share them.
    private static readonly ConcurrentDictionary<string, Sprite?> ByName = new();

    /// <summary>A white square of one world unit, for shades and bars.</summary>
    public static Sprite White { get; } =
        BuiltIn("white", """<rect x="-9" y="-9" width="118" height="118" fill="#fff"/>""");

    /// <summary>A white disc of one world unit that fades towards its rim.</summary>
    public static Sprite Glow { get; } =
        BuiltIn(
            "glow",
            $"""<radialGradient id="g">{Stop(0, 1)}{Stop(35, 0.7)}{Stop(100, 0)}</radialGradient>{Filled}""",
            """data-max-scale="1" """
        );

    /// <summary>A white band with soft upper and lower edges, which lines and trails wear by default.</summary>
    public static Sprite Beam { get; } =
        BuiltIn(
            "beam",
            $"""<linearGradient id="g" x2="0" y2="1">{Stop(0, 0)}{Stop(30, 1)}{Stop(70, 1)}{Stop(100, 0)}</linearGradient>{Filled}"""
        );

    private static string Filled => """<rect width="100" height="100" fill="url(#g)"/>""";

    /// <summary>What the parsed drawings behind the sprites' rasters hold now, in bytes.</summary>
    public static long ParsedBytes => SvgArtwork.HeldBytes;

    /// <summary>The named sprite. A missing one is reported and shows nothing.</summary>
    public static Sprite Get(string name)
    {
        if (Find(name) is { } sprite)
            return sprite;
        AssetLibrary.ReportMissing("sprite", name);
        return BuiltIn(name, "");
    }

    /// <summary>The named sprite, or null, without a report.</summary>
    public static Sprite? Find(string name) => ByName.GetOrAdd(name, Load);

    /// <summary>Makes a sprite that was built in code available under its name.</summary>
    public static void Register(Sprite sprite) => ByName[sprite.Name] = sprite;

    /// <summary>The sprites of the files under one folder of the art, such as "board".</summary>
    public static IEnumerable<Sprite> In(string area) =>
        AssetFiles.List(Folder + area, "*" + Extension).Select(path => Get(path[Folder.Length..^Extension.Length]));

    /// <summary>
    /// Rasterises sprites in the background, so that their first frame does not stall. The scale is that of their natural
    /// size on a screen 1080 pixels high. A game without a window does nothing and is done at once.
    /// </summary>
    public static Task Prewarm(IEnumerable<Sprite> sprites, float scale = 1f) =>
        FrameRenderer.Current.IsLive ? Prewarm(sprites.Select(sprite => sprite.Artwork), scale) : Task.CompletedTask;

    /// <summary>
    /// Prewarms sprites that a frame may draw at once with nothing to stand in for them, such as a transition's, and
    /// keeps their rasters from then on, whatever the budget and the place.
    /// </summary>
    public static Task PrewarmHeld(IEnumerable<Sprite> sprites, float scale) =>
        FrameRenderer.Current.IsLive
            ? Prewarm(sprites.Select(sprite => sprite.Artwork), scale, held: true)
            : Task.CompletedTask;

    /// <summary>
    /// Prewarms sprites with their layers and poses, a few in each frame, so that neither the frames nor the art that
    /// they need at once are held up. Art made ahead for the middle of play in the next place is kept as this one is
    /// left, and goes as that one is.
    /// </summary>
    public static IEnumerator PrewarmGradually(IEnumerable<Sprite> sprites, float scale, bool forNextPlace = false)
    {
        if (!FrameRenderer.Current.IsLive)
            yield break;
        foreach (var few in sprites.SelectMany(sprite => sprite.Artwork.Family).Chunk(PrewarmedInAFrame))
            yield return Prewarm(few, scale, forNextPlace);
    }

    /// <summary>
    /// Prewarms sprites with their layers and poses that the place being entered may meet first in the middle of play,
    /// and has a transition wait for them as it waits for the place's own pictures.
    /// </summary>
    public static void PrewarmBehindTransition(IEnumerable<Sprite> sprites, float scale)
    {
        if (FrameRenderer.Current.IsLive)
            FrameRenderer.Current.AwaitWarming(Prewarm(sprites.SelectMany(sprite => sprite.Artwork.Family), scale));
    }

    private static Task Prewarm(
        IEnumerable<Artwork> artworks,
        float scale,
        bool forNextPlace = false,
        bool held = false
    ) =>
        Task.WhenAll(
            artworks.Select(art =>
                FrameRenderer.Current.Rasters.Prewarm(art, scale * Screen.Height / ReferenceHeight, forNextPlace, held)
            )
        );

    private static Sprite? Load(string name)
    {
        var path = AssetFiles.FullPath(Folder + name + Extension);
        return File.Exists(path) ? new Sprite(name, new SvgArtwork(() => File.OpenText(path))) : null;
    }

    private static Sprite BuiltIn(string name, string content, string attributes = "") =>
        Sprite.FromSvg(
            name,
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" {attributes}>{content}</svg>"""
        );

    private static string Stop(int percent, double opacity) =>
        FormattableString.Invariant($"""<stop offset="{percent}%" stop-color="#fff" stop-opacity="{opacity}"/>""");
}
