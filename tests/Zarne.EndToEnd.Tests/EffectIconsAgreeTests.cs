namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The battle panel and the pause menu's members tab show the same effects for a unit, drawn with the same
/// pictures, on a battle fought with the party's skills.
/// </summary>
[RunsLong]
public sealed class EffectIconsAgreeTests
{
    private const int GimmickQuest = 10102, StrongDeck = 1;

    private static readonly StatusEffectIconType[] Families =
        [StatusEffectIconType.StatusAilment, StatusEffectIconType.Buff, StatusEffectIconType.Debuff, StatusEffectIconType.IntervalEffect];

    [Fact]
    public async Task The_panel_and_the_pause_menu_draw_the_same_effect_icons_for_every_member()
    {
        await using var boot = await QuestSceneBoot.StartAsync(GimmickQuest, StrongDeck);
        var hud = QuestSceneBoot.Hud!;
        var party = QuestSceneBoot.Manager!.Scene!.Battle.ActorManager.MyActors;
        int frame = 0;
        // The party's skills buff it and the enemies' debuff it: fight until a member carries an effect.
        await boot.RunUntil(() => party.Any(b => b.CurrentBuffs().Count + b.CurrentDebuffs().Count > 0), "an effect on a member", 120, () =>
        {
            if (++frame % 15 != 0 || !hud.FooterView.IsShown) return;
            foreach (var (_, panel) in hud.FooterView.Panels)
            {
                foreach (var button in new[] { panel.Active, panel.Burst })
                    if (button.IsEnabled && button.Button.Interactable && button.GameObject.ActiveInHierarchy) boot.Host.Click(button.Button);
            }
        });
        boot.Host.RunFrame();

        boot.Host.Click(hud.HeaderView.PauseButton);
        boot.Host.RunFrame();
        var pause = Assert.IsType<Zarne.Quest.Pause.QuestPauseMenu>(QuestSceneBoot.Manager.PausePresenter);
        Assert.True(pause.IsShown);
        Assert.Equal(Zarne.Quest.Pause.PauseCategoryType.Members, pause.CurrentCategory);
        int compared = 0;
        foreach (var (buddy, row) in party.Zip(pause.Members.UnitUIs))
        {
            boot.Host.Click(row.Button);
            boot.Host.RunFrame();
            var inPause = pause.Members.StatusEffectUI.Icons.Where(i => i.GameObject.ActiveSelf)
                .Select(i => (i.ImgIcon.IconType, i.ImgIcon.ID.Value ?? -1)).ToHashSet();
            var panel = hud.FooterView.Panels[buddy.Index];
            var onPanel = Families.Select((family, f) => (family, panel.StatusEffectIcons[f]))
                .SelectMany(p => p.Item2.Effects.Select(id => (p.family, id))).ToHashSet();
            Assert.Equal(inPause, onPanel);
            compared += onPanel.Count;

            // Both draw the sample's picture of each effect, never a blank for an effect in force.
            Assert.All(pause.Members.StatusEffectUI.Icons.Where(i => i.GameObject.ActiveSelf), i => Assert.NotNull(i.ImgIcon.GetImage!.Sprite));
            Assert.All(panel.StatusEffectIcons.Where(s => s.ShownId >= 0), s =>
                Assert.Equal(StatusEffectIconImage.SpriteName(s.IconType, s.ShownId), s.Icon.GetImage!.Sprite?.Name));
        }
        Assert.True(compared > 0, "no effect was compared");
    }

    /// <summary>What the members tab and the panel show for one member, read with the menu open.</summary>
    private static (HashSet<(StatusEffectIconType, int)> Pause, HashSet<(StatusEffectIconType, int)> Panel) Read(QuestSceneBoot boot,
        Zarne.Battle.Slots.Buddy buddy)
    {
        var hud = QuestSceneBoot.Hud!;
        boot.Host.Click(hud.HeaderView.PauseButton);
        boot.Host.RunFrame();
        var pause = Assert.IsType<Zarne.Quest.Pause.QuestPauseMenu>(QuestSceneBoot.Manager!.PausePresenter);
        var inPause = pause.Members.StatusEffectUI.Icons.Where(i => i.GameObject.ActiveSelf)
            .Select(i => (i.ImgIcon.IconType, i.ImgIcon.ID.Value ?? -1)).ToHashSet();
        var panel = hud.FooterView.Panels[buddy.Index];
        var onPanel = Families.Select((family, f) => (family, panel.StatusEffectIcons[f]))
            .SelectMany(p => p.Item2.Effects.Select(id => (p.family, id))).ToHashSet();
        boot.Host.Click(pause.ResumeButton);
        return (inPause, onPanel);
    }

    [Fact]
    public async Task A_buff_whose_amount_follows_the_hp_shows_and_goes_on_the_panel_as_in_the_pause_menu()
    {
        await using var boot = await QuestSceneBoot.StartAsync(GimmickQuest, StrongDeck);
        var battle = QuestSceneBoot.Manager!.Scene!.Battle;
        await boot.RunUntil(() => QuestSceneBoot.Model.CurrentState == Zarne.Quest.Model.QuestState.BattleFlow, "the first battle", 60);
        var member = battle.ActorManager.MyActors.First();
        // The lower the HP, the more attack: nothing at full HP, while the effect stays in force.
        var effect = new Zarne.Quest.Model.EffectModel(0, (int)Zarne.Quest.EffectType.Buff, 100, 9999, 0,
            (int)Zarne.Quest.EffectValueType.TargetStatusInverseProportionalToHp, (int)Zarne.Quest.EffectStatusType.Attack, 50,
            (int)Zarne.Battle.ParameterType.Attack);
        battle.TimeManager.Pause();
        member.SetHp(member.MaxHp.Value);
        var ours = Zarne.Quest.StatusEffectCreator.CreateEffect(effect, null, [member.MainActor], Zarne.SkillCategory.ItemSkill, false);
        Zarne.Quest.StatusEffectCreator.ApplyStatusEffect(ours, Zarne.SkillCategory.ItemSkill);
        var attackBuff = (StatusEffectIconType.Buff, (int)Zarne.Battle.ParameterType.Attack);

        foreach (var (share, shown) in new[] { (1f, false), (0.7f, true), (1f, false), (0.8f, true) })
        {
            battle.TimeManager.Pause();
            int before = member.StatusEffects.Count;
            member.SetHp((int)(member.MaxHp.Value * share));
            boot.Host.RunFrame();
            var (inPause, onPanel) = Read(boot, member);
            // Only the amount changed: the same effects are in force (above the HP where passives step in).
            Assert.Contains(Assert.Single(ours), member.StatusEffects);
            Assert.Equal(before, member.StatusEffects.Count);
            Assert.Equal(inPause, onPanel);
            Assert.Equal(shown, onPanel.Contains(attackBuff));
        }
    }
}
