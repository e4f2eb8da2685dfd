/*
 * Carries a step-up lottery's draw result together with the lottery and the step that produced it,
 * with GachaType fixed to StepUp.
 */
namespace Zarne.Home.Gacha.Model;

public sealed class GachaResultPageModelForStepupGacha(GachaResultDTO result, StepupGachaModel gachaModel, StepupGachaDetailModel detailModel)
    : IGachaResultModel
{
    public GachaResultDTO Result { get; } = result;
    public StepupGachaModel GachaModel { get; } = gachaModel;
    public StepupGachaDetailModel DetailModel { get; } = detailModel;
    public GachaType GachaType => GachaType.StepUp;
}
