namespace Quorvel.Platform.Text;

/// <summary>The weights of the game's typeface.</summary>
public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,
    ExtraBold,
}
