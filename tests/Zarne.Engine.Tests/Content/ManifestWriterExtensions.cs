using System.Text;
using Zarne.Engine.Content;

namespace Zarne.Engine.Tests.Content;

internal static class ManifestWriterExtensions
{
    /// <summary>A manifest asset with any JSON, to check what the reader refuses.</summary>
    public static AssetBundleWriter AddBytesAsManifest(this AssetBundleWriter writer, string json) =>
        writer.AddManifest(Encoding.UTF8.GetBytes(json));
}
