/*
 * Prepares a wave in one coroutine. OnFadeOut places the party, creates the enemies and only then
 * their gauges and pins, because the later steps walk what the earlier ones set up. The boss
 * cut-in, scenarios, tutorial popups and immunity texts follow before BattleFlow takes over. From
 * then on subscriptions keep the screen in step with the battle: those made for an enemy are tied
 * to its slot's lifetime, while the watch on the selected enemy is made once and serves later
 * waves too.
 */
using System.Collections;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Battle.Flow;
using Zarne.Battle.Presentation;
using Zarne.Battle.TimeLine;
using Zarne.Engine;
using Zarne.Master;
using Zarne.Quest;
using Zarne.Title.Tutorial;

namespace Zarne.Battle.States;

/// <summary>
/// Opens a battle wave: lines up the party, builds the wave's enemies with their watches, plays the intro and the
/// battle-start scenarios, shows the immunities, runs a first status pass and hands over to the flow state.
/// </summary>
public sealed class BattleStartPresenter : BattleStateBase
{
    /// <summary>
    /// How far the party's places shift upwards when WaveActionId is 1, or downwards when it is 2.
    /// </summary>
    public const float JumpHeight = 7.2f;

    /// <summary>The party's battle places by place number.</summary>
    public static readonly IReadOnlyList<Vector3> BATTLE_INITIAL_POSITION =
        [new(-8.76f, -0.7f, 0f), new(-6.76f, -1.5f, 0f), new(-5.76f, 0f, 0f)];

    public BattleStartPresenter(BattleContext context) : base(context) { }

    public BattleStartPresenter(Zarne.FSM.FiniteStateMachine fsm, BattleContext context) : base(fsm, context) { }

    public override Zarne.Quest.Model.QuestState State => Zarne.Quest.Model.QuestState.BattleStart;

    /// <summary>
    /// Keeps a later wave from subscribing to the selection a second time.
    /// </summary>
    private bool _targetWatched;
    /// <summary>
    /// Holds the subscriptions to the enemy now selected; assigning it disposes those of the one
    /// before.
    /// </summary>
    private System.Reactive.Disposables.SerialDisposable? _selectionWatch;

    protected override IEnumerator StateEnterCore()
    {
        if (!_targetWatched)
        {
            _targetWatched = true;
            SetSelectTarget();
        }
        updateTime = true;
        Context.Presentation.ResetEnemyAreaPosition();
        // The wave is built in the OnFadeOut callback, and the steps below rely on the enemies it
        // creates.
        yield return Context.Presentation.FadeOutAndIn(Run.AfterFailedGimmick, OnFadeOut);
        // Only the highest type present is looked at: a group with types 1 and 3 gets no cut-in,
        // because 3 is neither 1 nor 2.
        if (StrongestEnemy() is { } boss && boss.Enemy.enemy_type is 1 or 2)
            yield return Context.Presentation.BossAppearCutIn(boss);
        foreach (var scenario in ScenariosOf(AdvSituationType.BattleStart).ToList())
        {
            if (scenario.IsPlayed) continue;
            yield return LoadAdv(scenario.Row.script_file);
            // Marked once the scene has ended; a later visit to this state then passes over it.
            scenario.IsPlayed = true;
        }
        if (Run.IsTutorial)
        {
            foreach (var e in Run.TutorialWaveEvents)
            {
                // Only events for the start of a wave open here; BattleFlowPresenter opens those
                // that depend on kills or a usable skill.
                if (e.WaveId == Run.CurrentWaveId && e.HowToPlayType == QuestHowToPlayType.WaveEventStart)
                    Run.OpenHowToPlayPopup(e.HowToPlayId);
            }
        }
        Context.Presentation.SetActiveTimeLine(true);
        Run.InBattle = true;
        foreach (var buddy in ActorManager.AllBuddy)
        {
            // A fighter immune to two ailments gets two texts, each the ailment's word followed by
            // InvalidWord.
            foreach (var ailment in buddy.MainActor.GetInvalidStatusAilmentList())
                buddy.SetBattleEffect(BattlePopup.Text(Color.White, false, Quest.EnumsExtension.GetWordKey(ailment)) with { Suffix = InvalidWord }, null);
        }
        // With zero time no timer moves on, but passives and statuses are judged once before the
        // battle runs.
        UpdateStatus(0f, PassiveActiveFlag.All, false);
        Context.Score.SetBattleCount();
        ActorManager.MyActors.Alives.FirstOrDefault()?.MainActor.PlayVoice(Actor.VoiceType.BattleStart, -1);
        TransitionState(BattleStateId.BattleFlow);
    }

    /// <summary>The text after an ailment's name on a fighter immune to it; not a word key.</summary>
    public const string InvalidWord = "無効";

    private void OnFadeOut()
    {
        Run.HideStageObjects();
        // The party is reset before its pins are made, because these are placed by the battle
        // gauge and the follow skill's recast time. CreateEnemies likewise comes before the gauges
        // and pins that walk EnemyActors.
        SetMyActors();
        CreateEnemies();
        CreateEnemyHpGauge();
        CreateTimeLinePinUI();
    }

    /// <summary>For the rest of the quest the target marker and header follow the enemy the player chose.</summary>
    public void SetSelectTarget()
    {
        var view = Context.Presentation.TargetView;
        _selectionWatch = new System.Reactive.Disposables.SerialDisposable();
        ActorManager.EnemyActors.Selected.Subscribe(selected =>
        {
            // Dropped first, so that the former enemy's HP and effects can no longer write over
            // the marker. With nobody selected the marker then stays hidden.
            _selectionWatch.Disposable = null;
            view.SetActive(false);
            if (selected is null) return;
            view.SetActive(true);
            var actor = selected.MainActor;
            view.SetTarget(actor);
            view.SetHeader(actor.Style, actor.Name);
            void Icons() => view.SetIcons(selected.CurrentAilmentsAsInt(), selected.CurrentBuffsAsInt(),
                selected.CurrentDebuffsAsInt(), selected.CurrentOtherEffectsAsInt());
            // The count subject does not replay, so the icons already due are drawn once here; the
            // subscription below handles later changes.
            Icons();
            _selectionWatch.Disposable = new System.Reactive.Disposables.CompositeDisposable(
                selected.DisplayHp.Subscribe(hp => view.SetHp(hp, selected.MaxHp.Value)),
                selected.StatusEffects.ObserveCountChanged().Subscribe(_ => Icons()));
        });
    }

    /// <summary>A gauge over every enemy, hidden while it lies fallen and shown again if it stands up.</summary>
    public void CreateEnemyHpGauge()
    {
        foreach (var slot in ActorManager.EnemyActors.OfType<EnemyBuddy>().ToList())
        {
            var gauge = Context.Presentation.CreateEnemyHpGauge(slot, slot.MainActor.Enemy.enemy_type > 0);
            // The HP last shown, kept to tell standing up from an ordinary change: 0 to 40 shows
            // the gauge again, 40 to 30 only moves it.
            int previous = slot.DisplayHp.Value;
            // Passes over the value delivered on subscribing, so the gauge reacts to changes only.
            slot.AddLifetime(slot.DisplayHp.Skip(1).Subscribe(hp =>
            {
                gauge.SetHp(hp, slot.MaxHp.Value);
                if (hp < 1) gauge.SetActive(false);
                else if (previous <= 0) gauge.SetActive(true);
                previous = hp;
            }));
        }
    }

    /// <summary>One pin per fighter and per sub unit's follow skill; enemies add a pin while they cast a skill.</summary>
    public void CreateTimeLinePinUI()
    {
        // Without a time line no pins are made, and none of the pin subscriptions below either.
        if (Context.TimeLine is not { } timeLine) return;
        foreach (var buddy in ActorManager.MyActors.OfType<MyBuddy>().ToList())
        {
            var mainPin = timeLine.CreateTimeLineUnit(buddy.MainActor, TimeLineSide.UpSide, QueueSequence.NormalAttack);
            timeLine.SetDisplay(buddy, mainPin);
            timeLine.SetPositionByBattleGauge(buddy, mainPin);
            if (buddy.SubMyActor is not { } sub) continue;
            var subPin = timeLine.CreateTimeLineUnit(sub, TimeLineSide.UpSide, QueueSequence.Skill);
            timeLine.SetDisplay(buddy, subPin);
            if (sub.FollowSkillOrNone is { } follow) timeLine.SetPositionByRecastTime(follow, subPin);
            var slot = buddy;
            // A change keeps both pins and swaps their icons. The sub pin must also be bound to
            // the new sub unit's follow skill, or it would go on showing the old one's recast.
            Run.AddBattleSubscription(slot.OnChange.Subscribe(_ =>
            {
                mainPin.SetIcon(slot.MainActor.CharacterId);
                if (slot.SubMyActor is not { } newSub) return;
                subPin.SetIcon(newSub.CharacterId);
                if (newSub.FollowSkillOrNone is { } newFollow) timeLine.SetPositionByRecastTime(newFollow, subPin);
            }));
        }
        foreach (var buddy in ActorManager.EnemyActors.OfType<EnemyBuddy>().ToList())
        {
            var pin = timeLine.CreateTimeLineEnemy(buddy.MainActor, TimeLineSide.UpSide, QueueSequence.NormalAttack);
            timeLine.SetDisplay(buddy, pin);
            timeLine.SetPositionByBattleGauge(buddy, pin);
            var slot = buddy;
            // Shared by the two subscriptions below: a cast creates the pin, and the end of
            // standby destroys it.
            ITimeLinePin? skillPin = null;
            slot.AddLifetime(slot.IsSkillCast.Subscribe(cast =>
            {
                if (!cast || slot.StandbySkill is not { } standby) return;
                skillPin = timeLine.CreateTimeLineEnemy(slot.MainActor, TimeLineSide.DownSide, standby.Sequence);
                timeLine.SetDisplay(slot, skillPin);
                timeLine.SetPositionByRecastTime(standby.SkillModel, skillPin);
            }));
            slot.AddLifetime(slot.IsSkillStandby.Subscribe(standby =>
            {
                // False can also arrive when no cast has made a pin, so there may be nothing to
                // destroy.
                if (standby || skillPin is null) return;
                timeLine.DestroyPin(skillPin);
                skillPin = null;
            }));
        }
    }

    public void SetMyActors()
    {
        var party = ActorManager.MyActors.AlivesAfterDeads;
        for (int i = 0; i < party.Count; i++)
        {
            var buddy = (MyBuddy)party[i];
            buddy.SetActive(true, true);
            buddy.LocalPosition = GetMyActorBattlePosition(i);
            Context.Presentation.PlayBuddyAnimatorState(buddy, "BattleStart");
            buddy.IsNoDead = Run.IsTutorial;
            // A standby left over from the last wave would keep ExecuteUserSkillAuto from choosing
            // a skill for this slot.
            buddy.IsSkillStandby.Value = false;
            buddy.ResetBattleGauge();
            // Restarts the recast, so that a follow skill already at zero is not queued the moment
            // the battle runs.
            buddy.SubMyActor?.FollowSkillOrNone?.Recast();
            buddy.DestroyGimmickTool();
        }
    }

    /// <summary>
    /// The index must be 0 to 2, one for each place in BATTLE_INITIAL_POSITION. Place 1 has Y -1.5,
    /// so WaveActionId 1 puts it at 5.7 and WaveActionId 2 at -8.7; X is unchanged.
    /// </summary>
    public Vector3 GetMyActorBattlePosition(int i)
    {
        var p = BATTLE_INITIAL_POSITION[i];
        float y = Run.WaveActionId switch
        {
            1 => p.Y + JumpHeight,
            2 => p.Y - JumpHeight,
            _ => p.Y,
        };
        return new Vector3(p.X, y, 0f);
    }

    public void CreateEnemies()
    {
        var placements = QuestBattle.Gets(Run.EnemyGroupId);
        for (int i = 0; i < placements.Length; i++)
        {
            var slot = EnemyBuddy.Create(Context, i, placements[i], Run.EnemyLevelPenalty);
            // A placement that yields no slot still uses up its index, so the enemies after it
            // keep theirs.
            if (slot is null) continue;
            if (slot.MainActor.EnemyDetail is { } detail) slot.MainActor.View.CreateBattleAura(detail.aura_id);
            Watch(slot);
            // Joined last, when its aura and watches are in place.
            ActorManager.EnemyActors.Join(slot);
        }
    }

    /// <summary>
    /// Real and shown HP are watched apart: the kill is scored on the real value, while the drop,
    /// the selection and the aura wait until the defeat is shown.
    /// </summary>
    private void Watch(EnemyBuddy slot)
    {
        int enemyId = slot.MainActor.EnemyId;
        slot.AddLifetime(slot.CurrentHpProperty.Subscribe(_ =>
        {
            if (!slot.IsAlive) Context.Score.SetKillEmeny(enemyId);
        }));
        bool first = true;
        bool dropped = false;
        slot.AddLifetime(slot.DisplayHp.Subscribe(_ =>
        {
            // The value delivered on subscribing is no HP step, so it is passed over.
            if (first)
            {
                first = false;
                return;
            }
            if (slot.IsAlive) return;
            // The header shows the count: one defeat is one drop, however many HP steps are shown after it.
            if (!dropped) Run.AddItemDrop(Run.CurrentWaveId, slot.PositionIndex.X);
            dropped = true;
            // Clearing the selection also hides the target marker, through the subscription in
            // SetSelectTarget.
            if (ActorManager.EnemyActors.Selected.Value == slot) ActorManager.EnemyActors.Selected.Value = null;
            slot.MainActor.SetActiveBattleAura(false);
        }));
        slot.AddLifetime(slot.StatusAilment[StatusAilmentType.Lock].Subscribe(locked =>
        {
            if (!locked) return;
            // Lock cancels what the enemy was preparing: leaving standby also removes its cast
            // pin, and its queued skills are taken out of the queue.
            slot.IsSkillStandby.Value = false;
            Context.SkillQueue.RemoveAllSkill(slot.MainActor);
        }));
        slot.AddLifetime(slot.IsSkillStandby.Subscribe(standby =>
        {
            if (standby) slot.ExecuteEnemySkill(null);
        }));
    }

    /// <summary>
    /// Ranks by enemy_type alone. On a tie the first one met stays, so types 0, 2, 2 give the
    /// second enemy; without enemies the result is null.
    /// </summary>
    private EnemyActor? StrongestEnemy()
    {
        EnemyActor? best = null;
        foreach (var actor in ActorManager.EnemyActors.MainActors.OfType<EnemyActor>())
            if (best is null || actor.Enemy.enemy_type > best.Enemy.enemy_type) best = actor;
        return best;
    }
}
