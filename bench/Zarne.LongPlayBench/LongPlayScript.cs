using System.Text;

namespace Zarne.LongPlayBench;

/// <summary>The long play as a play script: the main road to the home top page, then battles of quest "02" on auto, each back to the home scene's quest
/// list.</summary>
public static class LongPlayScript
{
    /// <summary>The label of the reading taken after the given battle's way home.</summary>
    public static string AfterBattle(int battle) => $"battle-{battle}";

    public const string AfterTitle = "title";
    public const string AfterHome = "home";

    /// <summary>The known device's play: a reading on the title, on the home top page and after each battle.</summary>
    public static string Play(int battles)
    {
        var s = new StringBuilder();
        s.AppendLine("""
            wait "タップしてスタート" 60
            memory title
            click "タップしてスタート"
            wait "プレゼント" 60
            frames 30
            memory home
            """);
        for (int i = 1; i <= battles; i++)
        {
            s.AppendLine($"# battle {i}");
            // the result's way home leads back to the chapter's quest list the battle was chosen from
            if (i == 1)
            {
                s.AppendLine("""
                    click "クエスト"
                    click "メインストーリー"
                    click "第1章"
                    click "招集"
                    click "SKIP" 30
                    click "はい" 5
                    """);
            }
            s.AppendLine("""
                click "02" 10
                click "出撃準備へ" 5
                click "出撃" 10
                click "このまま出撃" 10
                dismiss "このまま出撃" 3 # once, under a heavy load, the notice stood after its tap
                wait Default/UIArea/QuestHud/Footer/UnitStatusUI/UnitStatus0 120
                click "SKIP" 60 # the quest's battle-start story plays in every run, after the footer and later under load
                click "はい" 10
                """);
            // auto and double speed are kept by the device once set
            if (i == 1)
            {
                s.AppendLine("""
                    click Default/UIArea/QuestHud/Header/DefaultRightUIRoot/AutoButton
                    click Default/UIArea/QuestHud/Header/DefaultRightUIRoot/SpeedButton
                    """);
            }
            // a level-up notice may come over the result
            s.AppendLine($"""
                wait "次へ" 300
                dismiss "OK" 5
                click "次へ" 30
                dismiss "OK" 3
                click "ホームへ" 60
                wait Default/UIArea/MainQuestQuestSelectPageUI/QuestList 60
                frames 30
                drag Default/UIArea/MainQuestQuestSelectPageUI/QuestList 0 -3000 # the list opens on the newest quest, below "02"
                wait "02" 60
                frames 30
                memory {AfterBattle(i)}
                """);
        }
        return s.ToString();
    }
}
