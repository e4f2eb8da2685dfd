namespace Zarne.StandIn.State;

/// <summary>What a new player finds in the present box: kinds the stand-in can give, some with a deadline.</summary>
public static class SamplePresents
{
    public sealed record Sample(int MessageId, int ResourceType, int ResourceId, int Amount, string Message, int? LimitDays);

    public static readonly Sample[] ForNewPlayer =
    [
        new(1, 6, 2, 50, "エージェント登録ありがとうございます。任務に役立ててください。", 30),
        new(2, 4, 0, 10000, "本部からの活動資金です。", null),
        new(3, 1, SampleGameIds.ItemStaminaSmall, 3, "スタミナが足りないときに使ってください。", 14),
        new(4, 1, SampleGameIds.ItemTrainingDataS, 5, "ユニットの訓練に使ってください。", 7),
        new(5, 9, 0, 200, "フレンドポイントをお届けします。", null),
        new(6, 11, 2, 1, "新しいホーム背景をお届けします。", null),
    ];
}
