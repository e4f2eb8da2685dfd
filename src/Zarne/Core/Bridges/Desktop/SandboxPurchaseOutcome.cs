namespace Zarne.Bridges.Desktop;

/// <summary>How the sandbox store ends the next purchase: paid, cancelled by the player, or a store error.</summary>
public sealed record SandboxPurchaseOutcome(SandboxPurchaseResult Result, int ErrorCode = 0, string ErrorMessage = "")
{
    public const int ItemAlreadyOwned = 7;

    /// <summary>The store could not take the purchase (here: it could not keep it on disk); nothing was paid.</summary>
    public const int StoreUnavailable = 3;

    public static readonly SandboxPurchaseOutcome Complete = new(SandboxPurchaseResult.Complete);
    public static readonly SandboxPurchaseOutcome Cancel = new(SandboxPurchaseResult.Cancel);

    public static SandboxPurchaseOutcome Error(int code, string message) => new(SandboxPurchaseResult.Error, code, message);
}
