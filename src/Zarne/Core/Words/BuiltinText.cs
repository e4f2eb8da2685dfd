using Zarne.Engine.Content;

namespace Zarne;

/// <summary>
/// The built-in text resources of the core ("word_data", "ng_word_data"), read as raw bytes from
/// the engine's built-in resources under "Resources/". Tests replace the loader.
/// </summary>
public static class BuiltinText
{
    private static readonly Lazy<BuiltinResources> Resources = new(() => new BuiltinResources(BuiltinResources.DefaultRoot));

    private static readonly Zarne.Engine.Core.Ambient<Func<string, byte[]?>> LoadBytesSlot = new(() => DefaultLoad);
    public static Func<string, byte[]?> LoadBytes { get => LoadBytesSlot.Value; set => LoadBytesSlot.Value = value; }

    // Tests in scopes of their own read the table side by side; the shared resource cache is not safe for that.
    private static readonly Lock Gate = new();

    /// <summary>Anything but a text resource counts as missing.</summary>
    private static byte[]? DefaultLoad(string name)
    {
        lock (Gate) return Resources.Value.Load<TextAsset>("Resources/" + name)?.Bytes;
    }
}
