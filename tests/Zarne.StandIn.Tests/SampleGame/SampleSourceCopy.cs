/*
 * Copies the sample-game sources into a uniquely named temp folder, so that a test can damage the
 * JSON there without touching the repository. The constructor makes the copy, the edit methods
 * rewrite files under Folder, and Dispose removes the whole tree.
 */
using System.Text.Json.Nodes;
using Zarne.StandIn.Tests.Support;

namespace Zarne.StandIn.Tests.SampleGame;

/// <summary>A throw-away copy of the sample-game sources that a test may break.</summary>
public sealed class SampleSourceCopy : IDisposable
{
    public SampleSourceCopy()
    {
        Folder = Path.Combine(Path.GetTempPath(), "zarne-sample-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.GetFiles(Repository.SampleGame, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(Repository.SampleGame, file);
            // Paths starting with the builder's name are left out, so its code and build output
            // are not copied.
            if (relative.StartsWith("Zarne.SampleGame.Builder", StringComparison.Ordinal)) continue;
            var target = Path.Combine(Folder, relative);
            // File.Copy does not create folders, so the target's folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string Folder { get; }

    /// <summary>Edits the rows of one master table in place.</summary>
    public void EditTable(string table, Action<JsonArray> edit) => EditJson(Path.Combine("master", table + ".json"), node => edit(node.AsArray()));

    /// <summary>
    /// The callback must change the node it is given: that same root is written back, so a newly
    /// built node would be lost.
    /// </summary>
    public void EditJson(string relativePath, Action<JsonNode> edit)
    {
        var path = Path.Combine(Folder, relativePath);
        var node = JsonNode.Parse(File.ReadAllText(path))!;
        edit(node);
        File.WriteAllText(path, node.ToJsonString());
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A temp folder left behind harms nothing.
        }
    }
}
