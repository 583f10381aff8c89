namespace Quorvel.Platform.Input;

/// <summary>What sees input before the world does: the user interface.</summary>
internal interface IInputInterceptor
{
    /// <summary>Handles an event and tells whether it must be kept from the world.</summary>
    bool Intercept(in InputEvent input);

    /// <summary>Runs once a frame, after the frame's events.</summary>
    void FinishFrame();
}
