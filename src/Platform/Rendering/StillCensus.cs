using System.Globalization;
using System.Runtime.CompilerServices;
using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Rendering;

/// <summary>
/// Beside the draw census, tells of each camera's frame how much of what it draws is the frame before's picture again:
/// the renderers whose place, picture, colour and order are as they were, those drawn before anything that changed and
/// those after it (the latter over what changed or not), and what changed, each by the screen pixels of its bounds,
/// with how the view moved. That is what a picture of the still world kept from frame to frame could spare.
/// </summary>
internal static class StillCensus
{
    // Weakly, so that a scene's camera gone takes the looks of its renderers with it. Each camera keeps two views, the
    // frame before's and the one that it fills now, and swaps them, so that a frame counted makes no new tables.
    private static readonly ConditionalWeakTable<Camera, Views> Seen = [];
    private static readonly List<SkiaSharp.SKRect> Moved = [];
    private static readonly Dictionary<string, double> Changes = [];

    public static void Count(Camera camera, DrawList world, Vector2 size)
    {
        if (!DrawCensus.IsOn || !camera.TryProject(0f, size, out var view))
            return;
        var views = Seen.GetOrCreateValue(camera);
        var (before, now) = (views.Last, views.Spare);
        (now.Scale, now.Origin) = (view.M11, view.Translation);
        now.Looks.Clear();
        Moved.Clear();
        Changes.Clear();
        var tally = new Tally();
        var order = 0;
        Walk(world, camera, size, before, now, ref tally, ref order);
        (views.Last, views.Spare) = (now, before);
        var how = Motion(before.Scale, now.Scale, now.Origin - before.Origin);
        DrawCensus.Tell(
            string.Create(
                CultureInfo.InvariantCulture,
                $"still {camera.Object.Name}: {how}; {tally.Lead / 1e6:0.000} Mpx still before anything changed, {tally.After / 1e6:0.000} still after it ({tally.Over / 1e6:0.000} over what changed), {tally.Changed / 1e6:0.000} changed in {tally.Count} of {order}: {string.Join(", ", Changes.OrderByDescending(change => change.Value).Take(8).Select(change => string.Create(CultureInfo.InvariantCulture, $"{change.Key} {change.Value / 1e3:0}k")))}"
            )
        );
    }

    /// <summary>
    /// How the view moved since the frame before, in the same figures under every culture: a pan's "-7.13,4.01" would
    /// read "-7,13,4,01" under a Russian one.
    /// </summary>
    internal static string Motion(float before, float now, Vector2 shift) =>
        before == 0f ? "first"
        : now != before ? string.Create(CultureInfo.InvariantCulture, $"zoomed x{now / before:0.0000}")
        : string.Create(CultureInfo.InvariantCulture, $"panned {shift.X:0.00},{shift.Y:0.00} px");

    private static void Walk(
        DrawList list,
        Camera camera,
        Vector2 size,
        View before,
        View now,
        ref Tally tally,
        ref int order
    )
    {
        foreach (var entry in list.Entries)
        {
            if (entry.Members is { } members)
            {
                Walk(members, camera, size, before, now, ref tally, ref order);
                continue;
            }
            if (
                entry.Source is not Renderer renderer
                || !camera.TryProject(renderer.Object.Position.Z, size, out var v)
            )
                continue;
            var bounds = renderer.LocalBounds.Transformed(renderer.Object.LocalToWorld * v);
            var rect = new SkiaSharp.SKRect(bounds.X, bounds.Y, bounds.XMax, bounds.YMax);
            rect.Intersect(new SkiaSharp.SKRect(0, 0, size.X, size.Y));
            var pixels = rect.IsEmpty ? 0.0 : (double)rect.Width * rect.Height;
            var look = new Look(
                renderer.Object.LocalToWorld,
                (renderer as SpriteRenderer)?.Sprite,
                renderer.Color,
                renderer.LocalBounds,
                order
            );
            now.Looks[renderer] = look;
            order++;
            var still = before.Looks.TryGetValue(renderer, out var was) && was == look;
            if (!still)
            {
                tally.Changed += pixels;
                tally.Count++;
                var name = (renderer as SpriteRenderer)?.Sprite?.Name ?? renderer.GetType().Name;
                Changes[name] = Changes.GetValueOrDefault(name) + pixels;
                if (!rect.IsEmpty)
                    Moved.Add(rect);
            }
            else if (tally.Count == 0)
                tally.Lead += pixels;
            else
            {
                tally.After += pixels;
                foreach (var moved in Moved)
                {
                    if (moved.IntersectsWith(rect))
                    {
                        tally.Over += pixels;
                        break;
                    }
                }
            }
        }
    }

    private sealed class Views
    {
        public View Last = new();
        public View Spare = new();
    }

    private sealed class View
    {
        public float Scale;
        public Vector2 Origin;
        public readonly Dictionary<Renderer, Look> Looks = [];
    }

    private readonly record struct Look(Matrix3x2 Place, Sprite? Sprite, Color Color, Rect Bounds, int Order);

    private struct Tally
    {
        public double Lead;
        public double After;
        public double Over;
        public double Changed;
        public int Count;
    }
}
