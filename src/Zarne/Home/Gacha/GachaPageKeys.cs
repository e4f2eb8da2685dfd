namespace Zarne.Home.Gacha;

/// <summary>The data keys the lottery pages hand each other through the home router.</summary>
public static class GachaPageKeys
{
    public const string GachaType = "gacha_type";
    public const string GachaModel = "gacha_model";
    public const string GachaDetail = "gacha_detail";
    public const string GachaResultDto = "gacha_result_dto";
    public const string GachaBeforeIds = "gacha_before_ids";
    public const string GachaResult = "gacha_result";
    public const string GachaId = "gacha_id";
}
