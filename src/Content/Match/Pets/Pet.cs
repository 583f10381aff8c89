using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Configuration;
using Zentor.GameFlow.Match.Pets;

namespace Zentor.Content.Match.Pets;

/// <summary>One pet. Its joints and eye line are fractions of its picture, measured from the bottom left.</summary>
/// <param name="Charge">How many bonuses must go off before it strikes.</param>
internal sealed record Pet(
    PetType Type,
    LevelCharacterEffect Effect,
    int Charge,
    Vector2 TailJoint,
    float WagDegrees,
    Vector2 Neck,
    float EyeLine
)
{
    public const string Eyes = "eyes";
    public const string JoyfulEyes = "joy";
    public const string Shadow = "contact-shadow";

    /// <summary>Names both its art and its texts.</summary>
    public string Key => $"pets/{Type.ToString().ToLowerInvariant()}";
    public Sprite Art => Sprites.Get(Key);
    public string StrikeName => $"{Type} Strike";
}
