using Kelmoor;
using Zarne.Player;

namespace Zarne.Home.Purchase;

/// <summary>
/// What the crystal purchase and its store manager work with. The manager outlives scenes and the
/// player cache is remade on the way back to the title, so each part is the way to the live one.
/// </summary>
public sealed class PurchaseServices
{
    private readonly Func<LocalUser> user;
    private readonly Func<BillingHelper> store;
    private readonly Func<AttributionManager> attribution;

    /// <param name="user">the player cache the granted crystals go into</param>
    /// <param name="shell">the loading mark and the canvases of the screen</param>
    /// <param name="store">the store plug-in's bridge</param>
    /// <param name="attribution">where a completed purchase is reported</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public PurchaseServices(Func<LocalUser> user, ShellServices shell, Func<BillingHelper> store, Func<AttributionManager> attribution)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(shell);
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(attribution);
        this.user = user;
        Shell = shell;
        this.store = store;
        this.attribution = attribution;
    }

    public LocalUser User => user();

    public ShellServices Shell { get; }

    public BillingHelper Store => store();

    public AttributionManager Attribution => attribution();
}
