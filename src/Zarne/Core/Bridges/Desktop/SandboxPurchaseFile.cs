/*
 * Keeps the sandbox store's purchases as one JSON list in a file under the given folder. Read
 * loads the whole list and Write replaces it, with no copy held in memory between calls, so
 * changing one entry means reading, editing and writing all of them.
 */
using System.Text.Json;

namespace Zarne.Bridges.Desktop;

/// <summary>
/// The sandbox store's unfinished purchases on disk, so a purchase paid before the app stopped is
/// delivered again in the next run. Written whole through a temporary file.
/// </summary>
public sealed class SandboxPurchaseFile
{
    public const string FileName = "sandbox_store.json";

    public SandboxPurchaseFile(string folder) => Path = System.IO.Path.Combine(folder, FileName);

    public string Path { get; }

    public List<SandboxPurchase> Read()
    {
        if (!File.Exists(Path)) return [];
        try
        {
            // A file that holds only the JSON word null also reads as an empty list.
            return JsonSerializer.Deserialize<List<SandboxPurchase>>(File.ReadAllText(Path)) ?? [];
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The sandbox store file \"{Path}\" is not a purchase list", e);
        }
    }

    public void Write(IReadOnlyList<SandboxPurchase> purchases)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        var temporary = Path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(System.Text.Encoding.UTF8.GetBytes(JsonSerializer.Serialize(purchases)));
                // The bytes have to reach the disk before the move; otherwise a power loss could
                // leave an incomplete list under the final name.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (File.Exists(temporary) && !Directory.Exists(temporary)) File.Delete(temporary);
            throw;
        }
    }
}
