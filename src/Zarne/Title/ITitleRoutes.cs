namespace Zarne.Title;

/// <summary>
/// The title's ways out that other subsystems own and the navigator does not carry: the wait for a
/// pending store purchase and the support page.
/// </summary>
public interface ITitleRoutes
{
    /// <summary>Whether this title load started restoring a store purchase left pending.</summary>
    bool IsBillingTitleWait { get; }

    /// <summary>Opens the support page.</summary>
    void OpenSupportPage();
}
