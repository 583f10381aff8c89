namespace Zentor.GameFlow.Match.Pets;

/// <summary>The animal that keeps the player company in a level.</summary>
public enum PetType
{
    None = 0,
    Dog = 1,
    Snail = 2,
    Cat = 3,
}
