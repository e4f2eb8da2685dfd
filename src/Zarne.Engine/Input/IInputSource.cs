namespace Zarne.Engine.Input;

/// <summary>The host's device: fills the state of the coming frame.</summary>
public interface IInputSource
{
    void Poll(InputFrame frame);
}
