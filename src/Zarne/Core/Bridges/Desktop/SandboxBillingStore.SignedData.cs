using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Zarne.Bridges.Desktop;

public sealed partial class SandboxBillingStore
{
    public const string OrderIdPrefix = "SANDBOX.";

    /// <summary>The purchase record the store signs: the keys a store purchase carries, in a fixed order.</summary>
    private string CreateSignedData(string productId, string historyId)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("orderId", OrderIdPrefix + Guid.NewGuid().ToString("D"));
            json.WriteString("packageName", PackageName);
            json.WriteString("productId", productId);
            json.WriteNumber("purchaseTime", _time.GetUtcNow().ToUnixTimeMilliseconds());
            json.WriteNumber("purchaseState", 0);
            json.WriteString("developerPayload", historyId);
            json.WriteString("purchaseToken", Convert.ToBase64String(RandomNumberGenerator.GetBytes(24)));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
