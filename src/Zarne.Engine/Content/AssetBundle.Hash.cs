using System.Security.Cryptography;
using System.Text;

namespace Zarne.Engine.Content;

public sealed partial class AssetBundle
{
    /// <summary>
    /// The content hash of what this bundle holds, as the manifest lists it. Reads every asset, so a
    /// damaged entry surfaces here as <see cref="ContentFormatException"/>.
    /// </summary>
    public Hash128 ComputeContentHash()
    {
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        md5.AppendData(Encoding.UTF8.GetBytes($"{AssetBundleFormat.FormatName}/{AssetBundleFormat.Version}\n"));
        lock (_gate)
        {
            if (_unloaded) throw new InvalidOperationException($"{this} was unloaded");
            foreach (var a in _assets.OrderBy(a => a.Path, StringComparer.Ordinal))
            {
                AppendBlock(md5, Encoding.UTF8.GetBytes(a.Path));
                AppendBlock(md5, Encoding.UTF8.GetBytes(a.Kind.ToString()));
                AppendBlock(md5, a.Sprites == null ? [] : ContentJson.Write(a.Sprites.OrderBy(s => s.Name, StringComparer.Ordinal).ToList()));
                AppendBlock(md5, ReadAsset(a));
            }
        }
        return new Hash128(md5.GetHashAndReset());
    }

    private static void AppendBlock(IncrementalHash hash, byte[] block)
    {
        hash.AppendData(BitConverter.GetBytes((long)block.Length));
        hash.AppendData(block);
    }
}
