namespace Zarne.Navigation;

/// <summary>How the player learns that a place is not part of this build yet.</summary>
public interface INotConnectedNotice
{
    /// <summary>Shows the notice for <paramref name="destination"/>; <paramref name="onClose"/> runs when it goes.</summary>
    void Show(string destination, Action? onClose);
}
