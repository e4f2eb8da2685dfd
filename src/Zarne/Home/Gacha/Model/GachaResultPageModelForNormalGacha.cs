/*
 * Carries a normal lottery's draw result together with the lottery and the option that produced
 * it, with GachaType fixed to Normal.
 */
namespace Zarne.Home.Gacha.Model;

public sealed class GachaResultPageModelForNormalGacha(GachaResultDTO result, NormalGachaModel gachaModel, NormalGachaDetailModel detailModel)
    : IGachaResultModel
{
    public GachaResultDTO Result { get; } = result;
    public NormalGachaModel GachaModel { get; } = gachaModel;
    public NormalGachaDetailModel DetailModel { get; } = detailModel;
    public GachaType GachaType => GachaType.Normal;
}
