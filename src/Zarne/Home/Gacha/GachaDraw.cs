using Zarne.Home.Gacha.Model;

namespace Zarne.Home.Gacha;

/// <summary>
/// One draw as the server answered it: the lottery and option drawn, the result, and the units the
/// player held before, so the animation can tell the new ones. It goes from the draw through the
/// animation to the result unchanged.
/// </summary>
public sealed record GachaDraw(GachaType Type, IGachaModel Gacha, IGachaDetailModel Detail, GachaResultDTO Result, int[] UnitIdsBefore)
{
    public bool IsTutorial => Gacha is NormalGachaModel { IsTutorial: true };
}
