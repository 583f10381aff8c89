using Quorvel.Services;

namespace Zentor.Services.Publisher;

/// <summary>Asks for the player's consent where the publisher requires it.</summary>
public sealed class GDPRHandler : SingletonBase<GDPRHandler>
{
    /// <summary>False when the dialog fails. Without the publisher's services there is nothing to consent to.</summary>
    public Task<bool> ShowAsync(string appId) => Task.FromResult(true);
}
