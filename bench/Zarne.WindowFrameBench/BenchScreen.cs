namespace Zarne.WindowFrameBench;

/// <summary>A screen to measure and the play-script steps that reach it from where the one before left the game.</summary>
public sealed record BenchScreen(string Name, string Steps)
{
    private const string Title = """
        wait "タップしてスタート" 60
        click "タップしてスタート"
        click "OK" 60
        wait "ログインボーナス" 120
        click-through Default/UIArea/LoginBonusUI/AdvRoot/AdvView/NextButton 60
        click Default/UIArea/GachaAdvertising/NextButton 60
        click Default/UIArea/GachaAdvertising/NextButton 60
        """;

    /// <summary>Home, the lottery hub, the unit list, the first story's scene and its first battle, in that order.</summary>
    public static readonly BenchScreen[] All =
    [
        new("home top", Title + """

            wait "プレゼント" 60
            frames 60
            """),
        new("lottery hub", """
            click "ガチャ"
            wait "1回スカウト" 30
            frames 60
            """),
        new("unit list", """
            click "戻る"
            wait "プレゼント" 30
            click "ユニット"
            wait Default/UIArea/UnitListView/ScrollView/Content/Item_0_0/UnitIconParent/UnitIcon 30
            frames 60
            """),
        new("story scene", """
            click "戻る"
            wait "プレゼント" 30
            click "クエスト"
            click "メインストーリー"
            click "第1章"
            click "招集"
            wait "SKIP" 30
            frames 120
            """),
        new("battle", """
            click "SKIP" 30
            click "はい" 5
            wait "02" 10
            click "02" 10
            click "出撃準備へ" 5
            click "出撃" 10
            click "このまま出撃" 10
            wait Default/UIArea/QuestHud/Footer/UnitStatusUI/UnitStatus0 120
            click "SKIP" 60
            dismiss "はい" 3
            wait Default/UIArea/QuestHud/BattleHud/EnemyGauges/EnemyHpGauge0/Touch 60
            """),
    ];
}
