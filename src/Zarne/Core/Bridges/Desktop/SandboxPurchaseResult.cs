/*
 * Lists the endings a SandboxPurchaseOutcome can carry; Complete is the default value.
 */
namespace Zarne.Bridges.Desktop;

public enum SandboxPurchaseResult
{
    Complete,
    Cancel,
    Error,
}
