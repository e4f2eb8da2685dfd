using Kelmoor;
using Zarne.Bridges.Desktop;
using Zarne.StandIn.Security;

namespace Zarne.EndToEnd.Tests;

/// <summary>A purchase of the desktop's sandbox store as the stand-in server checks it.</summary>
public sealed class SandboxReceiptTests
{
    private sealed class Messages : INativeMessenger
    {
        public readonly List<(string Message, string Text)> Sent = new();
        public void SendMessage(string objectName, string message, string text) => Sent.Add((message, text));
    }

    [Fact]
    public void The_server_accepts_what_the_store_signed_and_refuses_it_changed_or_under_another_key()
    {
        using var signer = SandboxReceiptSigner.CreateEphemeral();
        var messages = new Messages();
        var store = new SandboxBillingStore(messages, signer, DesktopBridges.DefaultPackageName);
        using (var billing = new DesktopNativeRuntime().Register(store).OpenClass(KelmoorPlugins.DefaultBillingClass))
        {
            billing.CallStatic("setListenerGameObject", "BillingHelper");
            billing.CallStatic("startBuy", "jp.zarne.crystal_120", "history-7");
        }
        var (message, text) = Assert.Single(messages.Sent);
        Assert.Equal("OnCompletePurchase", message);
        var parts = text.Split(BillingPlugin.FieldSeparator);
        Assert.Equal(3, parts.Length);
        var (historyId, signedData, signature) = (parts[0], parts[1], parts[2]);

        using var verifier = new SandboxReceiptVerifier(signer.PublicKey, DesktopBridges.DefaultPackageName);
        var purchase = verifier.Verify(signedData, signature);

        Assert.NotNull(purchase);
        Assert.Equal(("jp.zarne.crystal_120", "history-7", "history-7"), (purchase.ProductId, purchase.DeveloperPayload, historyId));
        Assert.Null(verifier.Verify(signedData.Replace("crystal_120", "crystal_980"), signature));
        using var otherStore = SandboxReceiptSigner.CreateEphemeral();
        using var otherVerifier = new SandboxReceiptVerifier(otherStore.PublicKey, DesktopBridges.DefaultPackageName);
        Assert.Null(otherVerifier.Verify(signedData, signature));
    }
}
