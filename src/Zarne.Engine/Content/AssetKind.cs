namespace Zarne.Engine.Content;

/// <summary>What an archived asset is; decides the object a load gives.</summary>
public enum AssetKind
{
    /// <summary>PNG bytes, loaded as <see cref="TextureData"/>.</summary>
    Texture,
    /// <summary>PNG bytes with named rects, loaded as <see cref="SpriteAtlasData"/>.</summary>
    SpriteAtlas,
    /// <summary>A skeletal figure as JSON text, loaded as <see cref="SkeletonJson"/>.</summary>
    Skeleton,
    /// <summary>An animator controller as JSON text, loaded as <see cref="AnimatorControllerJson"/>.</summary>
    AnimatorController,
    /// <summary>UTF-8 text, loaded as <see cref="TextAsset"/>.</summary>
    Text,
    /// <summary>Raw bytes, loaded as <see cref="TextAsset"/> (read its Bytes).</summary>
    Bytes,
    /// <summary>The bundle manifest of a platform, loaded as <see cref="AssetBundleManifest"/>.</summary>
    Manifest,
}
