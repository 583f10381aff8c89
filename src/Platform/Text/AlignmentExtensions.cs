namespace Quorvel.Platform.Text;

/// <summary>Reads an <see cref="Alignment"/> as numbers.</summary>
internal static class AlignmentExtensions
{
    /// <summary>The share of the spare room that goes to the left of and above the content.</summary>
    public static Vector2 Shares(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2f;
}
