using Quorvel.Platform.Rendering;

namespace Zentor.City.Icons;

/// <summary>Something in the world whose icon shows what it will become next.</summary>
public interface IEntityIconProvider
{
    Sprite? GetEntityIcon();
}
