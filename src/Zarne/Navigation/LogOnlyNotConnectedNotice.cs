namespace Zarne.Navigation;

/// <summary>The notice of a navigator no scene built, which has no popup layer: the navigator's log line is the only notice.</summary>
public sealed class LogOnlyNotConnectedNotice : INotConnectedNotice
{
    public void Show(string destination, Action? onClose) => onClose?.Invoke();
}
