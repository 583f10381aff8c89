using Quorvel.Platform.Rendering;
using Zentor.Content.Board.Kit;

namespace Zentor.Content.Board.Effects.Kit;

/// <summary>The pictures that effects are made of, most of them white and meant to be tinted.</summary>
internal static class Shapes
{
    private const int FamilySize = 3;

    public static Sprite Glow => Get("glow");
    public static Sprite Spark => Get("spark");
    public static Sprite Streak => Get("streak");
    public static Sprite[] Shards => Family("shard");
    public static Sprite[] Splinters => Family("splinter");
    public static Sprite[] Crumbs => Family("crumb");
    public static Sprite[] Confetti => Family("confetti");
    public static Sprite[] Smoke => Family("smoke");
    public static Sprite[] Bolts => Family("bolt");

    public static Sprite Get(string name) => Sprites.Get($"effects/{name}");

    public static Sprite[] Only(string name) => [Get(name)];

    public static Sprite Bonus(string name) => BoardArt.Art($"bonuses/{name}");

    public static Sprite Obstacle(string name) => BoardArt.Art($"obstacles/{name}");

    /// <summary>The same picture, to be turned and stretched about its left end.</summary>
    public static Sprite FromLeftEnd(this Sprite sprite) => sprite.With(pivot: new Vector2(0f, 0.5f));

    private static Sprite[] Family(string name) => [.. Enumerable.Range(1, FamilySize).Select(i => Get($"{name}_{i}"))];
}
