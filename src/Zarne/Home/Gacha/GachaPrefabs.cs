using Zarne.Engine.Core;

namespace Zarne.Home.Gacha;

/// <summary>A group of effect objects placed under <see cref="parent"/> when the draw's lever type and scene-3 route match.</summary>
public sealed class GachaPrefabs
{
    public Transform? parent;
    public EffectRarity Scene2Rarity;
    public EffectRarity Scene3Rarity;
    public PrefabPaths[] paths = [];

    /// <summary>
    /// Only None stands for every lever type, while None and Always both stand for every scene-3 route;
    /// a group without a parent is never used.
    /// </summary>
    public bool IsSelected(int leverType, int scene3Route) =>
        parent is not null
        && (Scene2Rarity == EffectRarity.None || (int)Scene2Rarity == leverType)
        && (Scene3Rarity is EffectRarity.None or EffectRarity.Always || (int)Scene3Rarity == scene3Route);
}
