namespace Zentor.City.Taps;

/// <summary>Something in the world that reacts to a held press.</summary>
public interface ILongTapHandler
{
    void OnLongTap();
}
