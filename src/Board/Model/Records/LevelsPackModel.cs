namespace Zentor.Board.Model.Records;

/// <summary>A pack file: the names of its levels, in playing order.</summary>
public sealed class LevelsPackModel
{
    public string? Name { get; set; }

    public List<string>? Levels { get; set; }
}
