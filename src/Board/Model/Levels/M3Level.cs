using System.Text;
using Quorvel.Utilities;

namespace Zentor.Board.Model.Levels;

/// <summary>A level: three tiers that are played one after another, of which the later ones may be empty.</summary>
public sealed class M3Level
{
    public const int FirstLevelsVersion = 1;
    public const int CurrentLevelsVersion = 2;

    public int version = FirstLevelsVersion;
    public string? levelName;
    public M3Tier firstTier = new();
    public M3Tier secondTier = new();
    public M3Tier thirdTier = new();

    // The editor's bookkeeping.
    public M3Tier? lastOpenedTier;
    public bool hasUnsavedChanges;
    private M3LevelModel? lastSavedVersion;

    public string? Name => levelName;

    /// <summary>The same for a name in every run, unlike the string's own hash, which each process salts.</summary>
    public int NameHash => levelName is null ? 0 : unchecked((int)CRC32.Calc(Encoding.UTF8.GetBytes(levelName)));

    /// <summary>The id of the level's character; 0 for none.</summary>
    public int AssignedCharacter { get; set; }

    public LevelDifficulty Difficulty { get; set; }

    public IEnumerable<M3Tier> EnumerateTiers() => [firstTier, secondTier, thirdTier];

    public List<M3TaskHolder> GetFirstTierTasks(ElementParameters parameters) => firstTier.CalcAutoTasks(parameters);

    public void Create(int rows, int columns)
    {
        (firstTier, secondTier, thirdTier) = (new M3Tier(), new M3Tier(), new M3Tier());
        foreach (var tier in EnumerateTiers())
            tier.Create(rows, columns);
    }

    /// <summary>
    /// Fills the level from its file form, which is first migrated in place. The tier objects are kept.
    /// </summary>
    public void Config(M3LevelModel model)
    {
        LevelsMigrationHelper.MigrateLevel(model, CurrentLevelsVersion);
        CommitLastSavedVersion(model);
        version = model.Version;
        levelName = model.Name;
        Difficulty = model.Difficulty;
        AssignedCharacter = model.Character;
        firstTier.Config(model.FirstTier);
        secondTier.Config(model.SecondTier);
        thirdTier.Config(model.ThirdTier);
        hasUnsavedChanges |= EnumerateTiers().Any(tier => tier.mustBeResaved);
    }

    public M3LevelModel ToModel() =>
        new()
        {
            Version = version,
            Name = levelName,
            FirstTier = firstTier.ToModel(),
            SecondTier = secondTier.ToModel(),
            ThirdTier = thirdTier.ToModel(),
            Character = AssignedCharacter,
            Difficulty = Difficulty,
        };

    public void CommitLastSavedVersion(M3LevelModel model) => lastSavedVersion = model.Clone();

    public void RevertLastSavedVersion()
    {
        var saved =
            lastSavedVersion ?? throw new InvalidOperationException("The level has never been loaded or saved.");
        hasUnsavedChanges = false;
        Config(saved);
    }
}
