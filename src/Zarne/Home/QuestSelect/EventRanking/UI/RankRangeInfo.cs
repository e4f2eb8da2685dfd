using Zarne.Engine;

namespace Zarne.Home.QuestSelect.EventRanking.UI;

/// <summary>How a rank label looks for ranks from <see cref="RankFrom"/> to <see cref="RankTo"/>: a picture of the ranking atlas or coloured text.</summary>
public sealed record RankRangeInfo(int RankFrom, int RankTo, RankRangeInfo.RankUIType Type, string AssetName, Color TextUIColor)
{
    // the 100, 50, 50, 255 of the templates, on the engine's 0-1 scale
    public static readonly Color DEFAULT_RANK_TEXT_COLOR = new(100f / 255f, 50f / 255f, 50f / 255f, 1f);

    public enum RankUIType
    {
        Image = 0,
        Text = 1,
    }
}
