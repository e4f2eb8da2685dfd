using Zarne.Content;
using Zarne.Engine.UI;

namespace Zarne.Quest.Hud.Result;

/// <summary>The score rank badges of the shipped "QuestResult" atlas ("rank_s" to "rank_d").</summary>
public static class ResultRankSprites
{
    public const string AtlasPath = "Atlases/QuestResult";

    private static readonly ShippedAtlas Shipped = new(AtlasPath);

    /// <summary>The badge of a rank letter ("S" to "D"); none for no rank or where the atlas is not shipped.</summary>
    public static Sprite? Get(string rank) => rank.Length == 0 ? null : Shipped.Get("rank_" + rank.ToLowerInvariant());

    public static void Reset() => Shipped.Reset();
}
