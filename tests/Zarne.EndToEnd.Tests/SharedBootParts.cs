using System.Security.Cryptography;
using Zarne.Bridges.Desktop;
using Zarne.Core;
using Zarne.Wiring;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// What every boot of a test process made anew, though nothing of a game's state is in it: made once here, and given
/// to each boot as a client process would find it. A case's game still starts from its own device, stand-in and player.
/// </summary>
internal static class SharedBootParts
{
    /// <summary>The setting's name among the environment variables a boot is given.</summary>
    public static readonly string SandboxStoreKeyVariable = LayeredSettings.EnvironmentName(SandboxReceiptSigner.PrivateKeySetting);

    private static readonly Lazy<string> StoreKey = new(() =>
    {
        using var rsa = RSA.Create(2048);
        return Convert.ToBase64String(rsa.ExportPkcs8PrivateKey());
    });

    /// <summary>
    /// The sandbox store's private key (PKCS#8, Base64), as a configured store gives it: each boot's signer imports a key
    /// of its own from this text, where otherwise each boot made a 2048-bit pair, a few tenths of a second of a core.
    /// </summary>
    public static string SandboxStoreKey => StoreKey.Value;

    /// <summary>
    /// The home scene's warm-up, begun by the first title of the process: it readies the runtime's code, which the
    /// process keeps, and touches no game's state, so a later title's would only read every method's body again.
    /// </summary>
    public static HomeWarmUp HomeWarmUp { get; } = HomeWarmUp.ForHomeScene();
}
