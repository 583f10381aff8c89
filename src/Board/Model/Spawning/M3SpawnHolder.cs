namespace Zentor.Board.Model.Spawning;

/// <summary>
/// A spawner as older level files describe it: one kind, so many times, with random marbles in between.
/// </summary>
public sealed class M3SpawnHolder
{
    public M3SpawnKind kind = M3SpawnKind.None;

    /// <summary>What is inside, when <see cref="kind"/> is ice.</summary>
    public M3SpawnKind iceKind = M3SpawnKind.None;

    public int count;
    public int rate;

    /// <summary>Souvenirs make a goal, so they cannot come without end.</summary>
    public bool IsValid =>
        SpawnedKind != M3SpawnKind.None && (count > 0 || (count == SpawnItem.Endless && !SpawnerIsSouvenir));

    public bool IsDummy => kind == M3SpawnKind.None && iceKind == M3SpawnKind.None && count == 0 && rate == 0;

    public bool SpawnerIsSouvenir => AdvancedSpawnerIsSouvenir(kind, iceKind);

    private M3SpawnKind SpawnedKind => IsIceKind(kind) ? iceKind : kind;

    public static bool IsMarbleSpawnKind(M3SpawnKind kind) =>
        kind is >= M3SpawnKind.Marble1 and <= M3SpawnKind.Chameleon;

    public static bool IsIceKind(M3SpawnKind kind) => kind is >= M3SpawnKind.Ice1 and <= M3SpawnKind.Ice5;

    public static bool IsHoneyKind(M3SpawnKind kind) => kind is >= M3SpawnKind.HoneyPot1 and <= M3SpawnKind.HoneyPot3;

    public static bool AdvancedSpawnerIsSouvenir(M3SpawnKind kind, M3SpawnKind iceKind) =>
        (IsIceKind(kind) ? iceKind : kind) is >= M3SpawnKind.Souvenir and <= M3SpawnKind.GlassSouvenir3;

    public bool SpawnerIsOfKind(M3SpawnKind spawnKind) => SpawnedKind == spawnKind;
}
