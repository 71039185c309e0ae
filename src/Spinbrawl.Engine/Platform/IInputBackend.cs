using Spinbrawl.Engine.Input;

namespace Spinbrawl.Engine.Platform;

/// <summary>Fills the frame's raw input snapshot from the device.</summary>
public interface IInputBackend
{
    void Poll(InputSnapshot snapshot);
}
