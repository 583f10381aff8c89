using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Rendering.Art;

namespace Quorvel.Platform.Particles;

public sealed partial class ParticleEmitter
{
    private const float DefaultFadeShare = 0.35f;

    public Sprite Sprite { get; set; } = Sprites.Glow;

    /// <summary>When there are any, each particle wears one of these in place of <see cref="Sprite"/>.</summary>
    public Sprite[] Variants { get; set; } = [];

    // The pictures of the variants side by side, so that particles of all of them can be drawn from one raster; found
    // again whenever the variants are not those it was found for, as in a copy, which does not take it.
    private (Sprite[] Variants, StripArtwork? Strip) _strip = ([], null);

    /// <summary>The colour of particles born from now on.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>When there are any, each particle is also tinted with one of these.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>The tint that a particle has taken on by the end of its life.</summary>
    public Color EndTint { get; set; } = Color.White;

    /// <summary>In seconds.</summary>
    public Spread Lifetime { get; set; } = 1f;

    public Spread Speed { get; set; } = 1f;

    /// <summary>A particle's width in local units.</summary>
    public Spread Size { get; set; } = 0.25f;

    /// <summary>In degrees.</summary>
    public Spread Rotation { get; set; }

    /// <summary>In degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>The middle of the fan that particles leave in, in degrees counter-clockwise from the right.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Turns the fan clockwise, in degrees, leaving its designed direction alone.</summary>
    public float ShapeRotation { get; set; }

    /// <summary>The width of the fan in degrees.</summary>
    public float Arc { get; set; } = 360f;

    /// <summary>How far along its heading a particle starts.</summary>
    public Spread Radius { get; set; }

    /// <summary>The rectangle around the emitter in which particles start.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Downward acceleration; negative rises.</summary>
    public float Gravity { get; set; }

    /// <summary>The rate, per second, at which the starting speed dies away.</summary>
    public float Drag { get; set; }

    /// <summary>A drift added to every particle.</summary>
    public Vector3 VelocityOverLifetime { get; set; }

    /// <summary>Scales a particle from birth (0) to death (1).</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Opacity from birth (0) to death (1); without it, particles fade in the last part of their life.</summary>
    public Curve? AlphaOverLifetime { get; set; }

    /// <summary>Whether a sprite's right side points the way it flies.</summary>
    public bool AlignToVelocity { get; set; }

    /// <summary>Whether particles stay behind when the emitter moves on.</summary>
    public bool WorldSpace { get; set; }

    public override void Draw(Painter painter)
    {
        var space = WorldSpace ? Matrix3x2.Identity : painter.Transform;
        var brush = Material.BrushFor(Color);
        var widest = Widest();
        if (!ReferenceEquals(_strip.Variants, Variants))
            _strip = (Variants, StripArtwork.Of(Variants.Select(sprite => sprite.Artwork).Distinct().ToArray()));
        foreach (var particle in _particles)
        {
            var dice = new ParticleDice(particle.Seed);
            var age = (float)(_clock - particle.BornAt);
            var life = age / dice.Roll(Lifetime);
            if (life >= 1f)
                continue;

            var sprite = dice.Pick(Variants, Sprite);
            var size =
                sprite.Size / sprite.Size.X * dice.Roll(Size) * MathF.Max(0f, SizeOverLifetime?.Evaluate(life) ?? 1f);
            var color = brush.Color * particle.Color * dice.Pick(Palette, Color.White) * TintAt(life);
            var tinted = brush with { Color = color };
            var placement = PlacementAt(age, particle.Direction, ref dice) * particle.Origin * space;
            painter.DrawSpriteInRun(sprite, sprite.BoundsAt(size), tinted, placement, widest, _strip.Strip);
        }
    }

    // The width of the widest particle out: each is drawn from the raster for it, so that they share one picture and
    // a mesh however each grows or shrinks, and so do emitters of that picture at about that size.
    private float Widest()
    {
        var widest = 0f;
        foreach (var particle in _particles)
        {
            var dice = new ParticleDice(particle.Seed);
            var life = (float)(_clock - particle.BornAt) / dice.Roll(Lifetime);
            if (life >= 1f)
                continue;
            dice.Pick(Variants, Sprite);
            widest = MathF.Max(widest, dice.Roll(Size) * MathF.Max(0f, SizeOverLifetime?.Evaluate(life) ?? 1f));
        }
        return widest;
    }

    private Color TintAt(float life)
    {
        var tint = Color.Lerp(Color.White, EndTint, life);
        return tint with
        {
            A = tint.A * (AlphaOverLifetime?.Evaluate(life) ?? Scalar.Clamp01((1f - life) / DefaultFadeShare)),
        };
    }

    private Matrix3x2 PlacementAt(float age, float direction, ref ParticleDice dice)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(direction + dice.EvenlyAround(Arc)));
        var heading = new Vector2(cos, sin);
        var start = heading * dice.Roll(Radius) + new Vector2(dice.Around(Area.X), dice.Around(Area.Y));
        var launch = heading * dice.Roll(Speed);
        var kept = MathF.Exp(-Drag * age);
        var fall = new Vector2(0f, -Gravity * age);
        var position =
            start + launch * (Drag > 0f ? (1f - kept) / Drag : age) + (VelocityOverLifetime.XY + fall / 2f) * age;
        var velocity = launch * kept + VelocityOverLifetime.XY + fall;

        var angle = float.DegreesToRadians(dice.Roll(Rotation) + dice.Roll(Spin) * age);
        if (AlignToVelocity)
            angle += MathF.Atan2(velocity.Y, velocity.X);
        return Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(position);
    }
}
