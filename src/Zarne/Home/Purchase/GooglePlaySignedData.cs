/*
 * Reads a store purchase record from JSON text into an object that can't be changed afterwards.
 * TryParse rejects text that is empty, malformed or not a JSON object by returning null, while a
 * single missing or wrongly typed field falls back to an empty string or 0.
 */
using System.Text.Json;

namespace Zarne.Home.Purchase;

/// <summary>The fields of a store purchase record that the client reads; other keys are ignored.</summary>
public sealed class GooglePlaySignedData
{
    public string orderId { get; init; } = "";
    public string packageName { get; init; } = "";
    public string productId { get; init; } = "";
    public long purchaseTime { get; init; }
    public int purchaseState { get; init; }

    /// <summary>The record of a JSON object text; null when the text is not one.</summary>
    public static GooglePlaySignedData? TryParse(string? json)
    {
        if (string.IsNullOrEmpty(json)) return null;
        try
        {
            // The document is disposed on return; the record stays usable because its strings and
            // numbers have been read out by then.
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            return new GooglePlaySignedData
            {
                orderId = Text(root, "orderId"),
                packageName = Text(root, "packageName"),
                productId = Text(root, "productId"),
                purchaseTime = root.TryGetProperty("purchaseTime", out var t) && t.ValueKind == JsonValueKind.Number && t.TryGetInt64(out var time) ? time : 0,
                purchaseState = root.TryGetProperty("purchaseState",
                    out var s) && s.ValueKind == JsonValueKind.Number && s.TryGetInt32(out var state) ? state : 0,
            };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Checks the kind first, because GetString throws on a number or an object.
    /// </summary>
    private static string Text(JsonElement root, string key) =>
        root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";
}
