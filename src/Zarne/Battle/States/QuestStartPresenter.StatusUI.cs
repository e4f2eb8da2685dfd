/*
 * Creates the party's status panels and keeps them in step with their slots. CreateStatusUI needs
 * the slots from CreateMyActors; for each it draws the panel with SetStatusUI and then calls
 * BindPanel once. A swap runs SetStatusUI again, which binds the new main actor's skill buttons,
 * while BindPanel's subscriptions stay for the slot's lifetime. Those subscriptions therefore read
 * buddy.MainActor when they fire instead of keeping the actor they started with.
 */
using System.Reactive.Linq;

namespace Zarne.Battle.States;

public sealed partial class QuestStartPresenter
{
    /// <summary>One panel per slot index; an index without a slot gets the empty panel.</summary>
    public void CreateStatusUI()
    {
        // Slot indexes must be unique, since ToDictionary throws on a duplicate key.
        var slots = MyBuddies.ToDictionary(b => b.Index);
        for (int index = 0; index < 3; index++)
        {
            if (!slots.TryGetValue(index, out var buddy))
            {
                view.StatusPanels.CreateEmpty(index);
                continue;
            }
            var panel = view.StatusPanels.Create(index);
            buddy.AddLifetime(panel);
            panel.SetChangeButtonVisible(buddy.ExistSubActor);
            panel.SetCharacterNone(!buddy.ExistSubActor);
            panel.ActiveSkillButton.SetAnimParam("ZAActive");
            panel.ZarneBurstButton.SetAnimParam("ZBActive");
            SetStatusUI(buddy, panel);
            BindPanel(buddy, panel);
        }
    }

    public void SetStatusUI(MyBuddy buddy, IUnitStatusView panel)
    {
        var main = buddy.MainActor;
        if (buddy.SubMyActor is { } sub)
        {
            panel.SetStyle(main.Style, sub.Style);
            panel.SetFace(main.CharacterId, sub.CharacterId, (int)buddy.FaceType.Value);
        }
        else
        {
            panel.SetStyle(main.Style, null);
            panel.SetFace(main.CharacterId, null, (int)buddy.FaceType.Value);
        }
        // A missing skill counts as a cost of 0 for the rulers, unlike the SP check in BindPanel,
        // where it becomes a cost out of reach.
        panel.SetRulers(main.ActiveSkillOrNone?.UseSp ?? 0, main.ZarneBurstOrNone?.UseSp ?? 0, buddy.MaxSp.Value);
        SetSkillButton(panel.ActiveSkillButton, main.ActiveSkillOrNone, buddy, panel.SkillPopup);
        SetSkillButton(panel.ZarneBurstButton, main.ZarneBurstOrNone, buddy, panel.SkillPopup);
    }

    private void BindPanel(MyBuddy buddy, IUnitStatusView panel)
    {
        var bag = new System.Reactive.Disposables.CompositeDisposable();
        buddy.AddLifetime(bag);
        bag.Add(buddy.DisplayHp.Subscribe(hp =>
        {
            panel.SetHp(hp, buddy.MaxHp.Value);
            // The slot shows as down from the displayed HP, so the mark follows the bar and not
            // the HP behind it.
            panel.SetDown(hp < 1);
        }));
        // The bar and its text show the current SP from the start, not only after its first change.
        bag.Add(buddy.DisplaySp.Subscribe(_ => panel.SetSp(buddy.CurrentSp, buddy.MaxSp.Value)));
        // The value before each change, kept here: a pairing operator would make a list every frame SP fills.
        float? before = null;
        bag.Add(buddy.DisplaySp.Subscribe(current =>
        {
            var last = before;
            before = current;
            // The first value only fills the memory, so a slot that starts with enough SP plays
            // nothing.
            if (last is not { } previous) return;
            int active = buddy.MainActor.ActiveSkillOrNone?.UseSp ?? int.MaxValue;
            int burst = buddy.MainActor.ZarneBurstOrNone?.UseSp ?? int.MaxValue;
            // Plays only on the step that crosses the cost: with a cost of 100, a move from 95 to
            // 102 plays, and 102 to 110 does not. One large step can cross both costs and play
            // both effects.
            if (previous < active && active <= current) panel.PlayActiveSkillFull();
            if (previous < burst && burst <= current) panel.PlayZarneBurstFull();
        }));
        void Recompute() => buddy.CanChange.Value = CanChange(buddy, model.InBattle.Value);
        bag.Add(buddy.CanChange.Subscribe(panel.SetChangeInteractable));
        bag.Add(model.InBattle.Subscribe(_ => Recompute()));
        bag.Add(buddy.CurrentHpProperty.Subscribe(_ => Recompute()));
        bag.Add(buddy.ChangeRecastTimer.Subscribe(timer =>
        {
            Recompute();
            panel.SetRecast(timer, Quest.Constants.ACTOR_CHANGE_RECAST_TIME);
        }));
        // Either button only raises the request flag, which also drives the panel's wait display
        // in the next line.
        bag.Add(panel.OnClickUnitButtonObservable.Merge(panel.OnClickChangeButtonObservable).Subscribe(_ => buddy.IsChange.Value = true));
        bag.Add(buddy.IsChange.Subscribe(panel.SetWait));
        // An effect's amount can fall to nothing while the effect lasts, so the icons follow the slot's state each
        // frame, not the count of its effects.
        Zarne.Battle.Slots.StatusEffectIcons? shown = null;
        void ShowIcons()
        {
            // Keeps the per-frame check from setting the panel again while the icons last shown
            // still match the slot.
            if (shown is not null && buddy.StillShows(shown)) return;
            var icons = buddy.CurrentStatusEffectIcons();
            shown = icons;
            panel.SetStatusEffects(icons.Ailments, icons.Buffs, icons.Debuffs, icons.Others);
        }
        ShowIcons();
        bag.Add(Scene.FrameTicks.Subscribe(_ => ShowIcons()));
        bag.Add(buddy.OnChange.Subscribe(_ => panel.PlayChangeUnit(() => SetStatusUI(buddy, panel))));
        // The first value is skipped because SetStatusUI has already drawn that face.
        bag.Add(buddy.FaceType.Skip(1).Subscribe(face => panel.SetFace(buddy.MainActor.CharacterId, buddy.SubMyActor?.CharacterId, (int)face)));
        bag.Add(Scene.FrameTicks.Subscribe(_ => buddy.UpdateFace()));
    }
}
