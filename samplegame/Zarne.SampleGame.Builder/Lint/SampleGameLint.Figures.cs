using Zarne.Master;
using Zarne.Scenario;
using Zarne.Title.Download;

namespace Zarne.SampleGame.Builder.Lint;

// inside the namespace, so that it wins over the Zarne.Quest namespace
#pragma warning disable IDE0065
using Quest = Zarne.Master.Quest;
#pragma warning restore IDE0065

public static partial class SampleGameLint
{
    /// <summary>Every unit has its look (so its standing, menu and battle figures), every enemy model too; the download scene's runners as well.</summary>
    private static void CheckFigures(LintContext c)
    {
        var looks = c.Source.Figures;
        foreach (var u in c.Rows<Unit>(Unit.Table))
            if (looks.Unit(u.unit_id) is null) c.Fail($"Unit {u.unit_id}: no look in figures.json, so it has no standing, menu or battle figure");
        foreach (var id in DownloadPresenter.RunUnits)
            if (looks.Unit(id) is null) c.Fail($"The download scene's runner {id}: no look in figures.json, so it has no menu figure");
        foreach (var e in c.Rows<Enemy>(Enemy.Table))
        {
            if (looks.Enemy(e.enemy_model_id) is null)
            {
                c.Fail(
                    $"Enemy {e.enemy_id}: model {e.enemy_model_id} has no look in figures.json, so it has no battle figure");
            }
        }
        // The battle's pictures: each character's small faces (status panels, cut-ins) and timeline icon,
        // each weapon on the figure, and a unique boss's face, standing picture and name.
        foreach (var x in c.Rows<Character>(Character.Table))
        {
            for (var face = 0; face <= 4; face++) c.Asset($"Character {x.character_id}", $"TextureSdCharacterFace/{x.character_id}_{face}");
            c.Asset($"Character {x.character_id}", "TextureSdCharacterTimeline", x.character_id);
        }
        // A burst's cut-in shows the unit's cut-in picture with its attack, awakening and closed-eye faces.
        foreach (var s in c.Rows<UnitSkill>(UnitSkill.Table).Where(s => s.skill_cutin_image_id != 0))
        {
            for (var face = 2; face <= 4; face++)
                c.Asset($"Unit {s.unit_id} (skill cut-in)", $"TextureSdCharacterFace/{s.skill_cutin_image_id}_{face}");
        }
        foreach (var w in c.Rows<Weapon>(Weapon.Table)) c.Asset($"Weapon {w.weapon_id}", "Quest/ActorWeapon", w.weapon_id);
        foreach (var e in c.Rows<Enemy>(Enemy.Table).Where(e => e.enemy_type == 2))
        {
            c.Asset($"Enemy {e.enemy_id} (a unique boss)", "TextureSdSpecialBoss", e.enemy_model_id);
            c.Asset($"Enemy {e.enemy_id} (a unique boss)", "TextureEnemyStanding", e.enemy_model_id);
            c.Asset($"Enemy {e.enemy_id} (a unique boss)", "TextureSpecialBossName", e.boss_name_id);
            var skillFigure = Effects.EnemySkillFigures.PathOf(e.enemy_model_id);
            if (!c.HasAsset(skillFigure))
            {
                c.Fail(
                    $"Enemy {e.enemy_id} (a unique boss): its skills' templates put on {skillFigure}, which the sample game does not make");
            }
        }
        // An evolution that brings a look of its own shows that look's menu figure.
        foreach (var e in c.Rows<UnitEvolveCharacter>(UnitEvolveCharacter.Table))
        {
            if (looks.EvolvedUnit(e.unit_id) is null)
            {
                c.Fail(
                    $"UnitEvolveCharacter {e.unit_id}: no evolved look in figures.json, so its new look has no menu figure");
            }
        }
        // The clerks of the workshop and the shop stand as figures of their own.
        foreach (var id in new[] { Zarne.Home.Atelier.AtelierTopView.CLERK_UNIT_ID, Zarne.Home.Shop.ShopTopPage.DEFAULT_UNIT_ID })
            if (looks.Clerk(id) is null && looks.Unit(id) is null) c.Fail($"The clerk {id}: no look in figures.json, so the clerk stands nowhere");
        // The workshop's make animation shows the item bench and the forge.
        foreach (var id in new[] { Zarne.Home.Atelier.AtelierConfirmPage.BG_ID_FOR_ITEM, Zarne.Home.Atelier.AtelierConfirmPage.BG_ID_FOR_WEAPON })
            c.Asset("The workshop's make animation", "TextureAtelierMakeAnimBG", id);
        var units = c.Ids<Unit>(Unit.Table, u => u.unit_id);
        foreach (var look in looks.EvolvedLooks)
            if (!units.Contains(look.Id)) c.Fail($"figures.json: evolved unit {look.Id} is no Unit row");
        foreach (var look in looks.Units)
        {
            if (!units.Contains(look.Id) && !DownloadPresenter.RunUnits.Contains(look.Id))
            {
                c.Fail(
                    $"figures.json: unit {look.Id} is neither a Unit row nor a runner of the download scene");
            }
        }
    }

    /// <summary>
    /// Every story a screen plays has its script: the quests' scripts, the login-bonus characters' greetings;
    /// and every picture or figure a script names is made.
    /// </summary>
    private static void CheckScripts(LintContext c)
    {
        var scenarios = c.Source.Scenarios;
        var quests = c.Ids<Quest>(Quest.Table, q => q.quest_id);
        foreach (var a in c.Rows<QuestAdv>(QuestAdv.Table))
        {
            c.Ref($"QuestAdv {a.quest_id} quest_id", a.quest_id, quests, "Quest");
            if (!scenarios.Has(a.script_file)) c.Fail($"QuestAdv {a.quest_id}: the quest has no script {AdvPresenter.GetFilePath(a.script_file)} in scenario/");
        }
        var stories = c.Rows<QuestAdv>(QuestAdv.Table).Where(a => a.situation_type == 0).Select(a => a.quest_id).ToHashSet();
        foreach (var q in c.Rows<Quest>(Quest.Table).Where(q => q.quest_type == (int)Zarne.Master.Enums.QuestType.Story))
            if (!stories.Contains(q.quest_id)) c.Fail($"Quest {q.quest_id}: a story quest with no QuestAdv row of situation 0 to play");
        foreach (var l in c.Rows<LoginBonusCharacter>(LoginBonusCharacter.Table))
        {
            var id = Zarne.Home.LoginBonus.LoginBonusPresenterBase.ScenarioFolder + l.script_file;
            if (!scenarios.Has(id)) c.Fail($"LoginBonusCharacter {l.login_bonus_id}/{l.unit_id}: no script {AdvPresenter.GetFilePath(id)} in scenario/");
        }
        if (!scenarios.Scripts.TryGetValue(AdvPresenter.CommonSettingFile, out var settingsText))
        {
            if (scenarios.Scripts.Count > 0) c.Fail($"scenario/: the scripts have no {AdvPresenter.CommonSettingFile}");
            return;
        }
        var settings = AdvCommandIO.ReadCommonSettings(settingsText);
        foreach (var (path, text) in scenarios.Scripts)
        {
            if (path == AdvPresenter.CommonSettingFile) continue;
            var file = AdvCommandIO.ReadXml(text, path);
            foreach (var asset in AdvPresenter.CollectAssetPaths(file, settings))
                if (!c.HasAsset(asset)) c.Fail($"{path}: names {asset}, which the sample game does not make");
            foreach (var command in file.Commands)
            {
                if (command.Args is AdvCommandDefine.msg { speaker: { Length: > 0 } speaker } && !speaker.StartsWith('@')
                    && !settings.characterSettings.ContainsKey(SpeakerName(speaker)))
                {
                    c.Fail($"{path}: the speaker {SpeakerName(speaker)} has no CharSetting in {AdvPresenter.CommonSettingFile}");
                }
            }
        }
    }

    /// <summary>The speaker without the shown name that may follow it in 《》.</summary>
    private static string SpeakerName(string speaker) => speaker.IndexOf('《') is > 0 and var i ? speaker[..i] : speaker;
}
