namespace Zentor.GameFlow.Match.Pets;

/// <summary>Finds the pet of a level's character.</summary>
public static class PetTypeExtensions
{
    public static PetType IdToPetType(this int id) =>
        Enum.IsDefined((PetType)id) ? (PetType)id : throw new ArgumentException($"Unkown pet type with id {id}");
}
