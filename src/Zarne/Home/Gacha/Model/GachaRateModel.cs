using Zoq.Gacha;

namespace Zarne.Home.Gacha.Model;

/// <summary>
/// The chances of one lottery as the server words them. The rates stay the server's texts: the
/// client never computes or rounds a percentage.
/// </summary>
public sealed partial class GachaRateModel
{
    public GachaRateModel(int gachaId, ResponseRateList response)
    {
        ArgumentNullException.ThrowIfNull(response);
        GachaId = gachaId;
        if (response.NormalGacha is { } normal)
        {
            GachaType = GachaType.Normal;
            Normal = new NormalGacha(normal);
        }
        else if (response.StepupGachaList.Count > 0)
        {
            GachaType = GachaType.StepUp;
            Stepup = new StepupGacha(response.StepupGachaList);
        }
        else
        {
            throw new UnknownContentValueException("ResponseRateList", "normal_gacha_list or stepup_gacha_list", "none", "対応していないガチャタイプ");
        }
    }

    /// <summary>Whether the answer names a lottery this model reads (a normal one or a step-up one).</summary>
    public static bool CanRead(ResponseRateList response) =>
        response is not null && (response.NormalGacha is not null || response.StepupGachaList.Count > 0);

    public int GachaId { get; }
    public GachaType GachaType { get; }
    public NormalGacha? Normal { get; }
    public StepupGacha? Stepup { get; }

    public override string ToString() => GachaType == GachaType.Normal ? Normal!.ToString() : Stepup!.ToString();

    internal static IReadOnlyDictionary<Rarity, RarityGroup> Rarities(IEnumerable<ResponseRateList.Types.RareRate> rows) =>
        rows.Select(r => new RarityGroup(r)).ToDictionary(g => g.Rarity);

    internal static IReadOnlyDictionary<int, FixedGroup> Fixed(IEnumerable<ResponseRateList.Types.FixedDraw> rows) =>
        rows.Select(r => new FixedGroup(r)).ToDictionary(g => g.DetailId);
}
