using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.UI;

namespace Zarne.Quest.Hud.Result;

/// <summary>The score rank badges of the shipped "QuestResult" atlas ("rank_s" to "rank_d").</summary>
public static class ResultRankSprites
{
    public const string AtlasPath = "Atlases/QuestResult";

    private static readonly Zarne.Engine.Core.Ambient<(bool Loaded, SpriteAtlasData? Atlas)> AtlasSlot = new();

    /// <summary>The badge of a rank letter ("S" to "D"); none for no rank or where the atlas is not shipped.</summary>
    public static Sprite? Get(string rank)
    {
        if (rank.Length == 0 || !ContentContext.IsInstalled) return null;
        var (loaded, atlas) = AtlasSlot.Value;
        if (!loaded)
        {
            atlas = ContentContext.Current.Resources.Load<SpriteAtlasData>(AtlasPath);
            AtlasSlot.Value = (true, atlas);
        }
        return atlas is null ? null : ContentContext.Current.Sprites.Get(atlas, "rank_" + rank.ToLowerInvariant());
    }

    public static void Reset() => AtlasSlot.Value = (false, null);
}
