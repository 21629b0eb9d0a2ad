namespace Sorvel.Core;

/// <summary>Reads one kind of device for the input service.</summary>
public interface IInputHandler
{
    /// <summary>Drops whatever is held. The service is already disabled by then.</summary>
    void ForceStop();

    /// <summary>Once a frame, whether or not the service is enabled.</summary>
    void Update();
}
