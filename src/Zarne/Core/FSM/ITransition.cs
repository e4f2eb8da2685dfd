namespace Zarne.FSM;

public interface ITransition : IDisposable
{
    /// <summary>The state to move to, or null to stay.</summary>
    State? GetNextState();
}
