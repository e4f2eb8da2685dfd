using System.Numerics;
using System.Reactive;
using Zarne.Battle;
using Zarne.Battle.Flow;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Quest.Stage;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>
/// The battle's look in the quest scene: damage numbers and effect texts over the figures, the skill name, the boss
/// and burst banners, the fade between battles and the battle HUD.
/// </summary>
public sealed class QuestBattlePresentation : IBattlePresentation
{
    public const float PopupInterval = BattlePopupQueue.Interval;
    public const float SkillNameTime = 2f;

    private readonly Transform effects;
    private readonly QuestNodeManager nodes;
    private bool inBurstView;
    private readonly QuestBattleHud hud;
    private readonly Func<Actor, ActorFigure?> figureOf;
    private readonly SkillEffectManager skillEffects;
    private readonly QuestSounds sounds;
    private readonly Text skillName;
    private float skillNameTime;

    /// <param name="nodes">
    /// the scene's anchors: the damage numbers stand under its pop-up parent (among the figures, so a burst's camera
    /// frames them too), the status visuals under its effect parent, the gauges under its gauge parent
    /// </param>
    /// <param name="sounds">the scene's sounds the cut-ins, boss entrances and hits play through</param>
    public QuestBattlePresentation(Transform effectLayer, QuestBattleHud battleHud, Func<Actor, ActorFigure?> figures, SkillEffectManager skillEffectManager,
        QuestSounds sounds, QuestNodeManager nodes)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        ArgumentNullException.ThrowIfNull(nodes);
        this.sounds = sounds;
        this.nodes = nodes;
        skillEffects = skillEffectManager;
        Popups = FloatingPopup.CreatePool(nodes.BattleEffectUIParent);
        CutIn = SkillCutIn.Create(effectLayer, sounds);
        effects = effectLayer;
        hud = battleHud;
        figureOf = figures;
        Burst = QuestZarneBurstUI.Create(effectLayer);
        var box = HudParts.Box(effectLayer, "SkillName", 0, 200, 520, 50, HudParts.Frame);
        skillName = HudParts.Label(box.Transform, "Text", "", 26, Color.White);
        box.SetActive(false);
    }

    public QuestZarneBurstUI Burst { get; }

    public SkillCutIn CutIn { get; }

    /// <summary>The damage numbers and effect texts, rented for each pop-up and given back when it has faded.</summary>
    public QuestObjectPool<FloatingPopup> Popups { get; }

    /// <summary>Whether a burst's performance is skipped, by the player's setting (the performance's id is its skill's).</summary>
    public Func<int, bool> SkipBurstPerformance { get; set; } = _ => false;

    /// <summary>Pop-ups shown so far, counted for the benchmark and the tests.</summary>
    public int PopupCount { get; private set; }

    /// <summary>Called once per frame: the skill name goes after its time.</summary>
    public void Tick(float deltaTime)
    {
        PopupQueue.Tick(deltaTime);
        if (skillNameTime <= 0f) return;
        skillNameTime -= deltaTime;
        if (skillNameTime <= 0f) skillName.GameObject.Transform.Parent!.GameObject.SetActive(false);
    }

    /// <summary>Each slot's pop-ups, played 0.2 s apart.</summary>
    public BattlePopupQueue PopupQueue { get; } = new();

    /// <summary>
    /// The wave is over: every effect on the field and every number still standing go, and the pop-ups not shown yet
    /// are dropped, so none of the last battle shows over the next wave's way in.
    /// </summary>
    public void ClearBattleEffects()
    {
        PopupQueue.Clear();
        foreach (var child in nodes.BattleEffectParent.Children.ToList()) GameObject.Destroy(child.GameObject);
        // The numbers' pool passes over the ones destroyed; the overlays share the layer when the numbers have none of their own.
        if (nodes.BattleEffectUIParent == effects) return;
        foreach (var child in nodes.BattleEffectUIParent.Children.ToList()) GameObject.Destroy(child.GameObject);
    }

    public void PlayBattleEffects(Buddy buddy, IReadOnlyList<BattleEffectEntry> entries)
    {
        foreach (var entry in entries) PopupQueue.Enqueue(buddy, () => PlayBattleEffect(buddy, entry));
    }

    private void PlayBattleEffect(Buddy buddy, BattleEffectEntry entry)
    {
        if (figureOf(buddy.MainActor) is not { IsDestroyed: false } figure) return;
        var point = figure.GetBoneWorldPosition(Zarne.Quest.Constants.SPINE_BORN_EFFECT_POINT);
        if (entry.EffectName is { Length: > 0 } name && skillEffects.Templates.Find(name) is { } template)
        {
            var visual = SkillEffect.Create(skillEffects, template, nodes.BattleEffectParent, buddy.MainActor);
            visual.IsMainEffect = false;
            visual.Transform.Position = point;
        }
        if (entry.Popup is not { } popup) return;
        var local = nodes.BattleEffectUIParent.InverseTransformPoint(point);
        var shown = Fill(Popups.Rent(), popup);
        shown.Begin(new Vector2(local.X, local.Y), entry.InZarneBurst || inBurstView ? FloatingPopup.AnimationSpeedInZarneBurst : 1f);
        PopupCount++;
    }

    private static FloatingPopup Fill(FloatingPopup shown, BattlePopup popup) => popup.Kind switch
    {
        BattlePopupKind.Number => shown.SetNumber(popup.Value, ColorOf(popup), popup.IsCritical, popup.IsWeak, popup.IsResist, popup.IsCounter),
        BattlePopupKind.Miss => shown.SetMiss(popup.IsCounter),
        _ => shown.SetMessage(TextOf(popup), popup.Color, popup.IsCounter),
    };

    private static string TextOf(BattlePopup popup) => popup.Kind switch
    {
        BattlePopupKind.Number => popup.Value.ToString(System.Globalization.CultureInfo.InvariantCulture),
        BattlePopupKind.Miss => WordManager.GetWord("battle_popup_miss"),
        _ => string.Concat(popup.WordKeys.Select(WordOf)) + popup.Suffix,
    };

    // An effect without a word (a key left empty in its row) shows no text rather than stopping the battle.
    private static string WordOf(string key)
    {
        if (string.IsNullOrEmpty(key)) return "";
        if (WordManager.Data.TryGetValue(key, out var text)) return text;
        Log.Warning("Wordのkeyが存在しません Key: " + key);
        return "";
    }

    private static Color ColorOf(BattlePopup popup) =>
        popup.Kind == BattlePopupKind.Number && popup.Color == Color.White ? new Color(1f, 0.95f, 0.8f) : popup.Color;

    /// <summary>The field camera that shakes on critical hits; none in a HUD without a field.</summary>
    public FieldCamera? Camera { get; set; }

    public void ShakeCamera(float power) => Camera?.Shake(power);
    public void PlaySE(string cueName) => sounds.PlaySE(cueName);
    public void SetActiveUI(bool value) => hud.SetActive(value);
    public void SetActiveTimeLine(bool value) => hud.SetActiveTimeLine(value);

    public void ShowSkillName(string name)
    {
        skillName.Value = name;
        skillName.GameObject.Transform.Parent!.GameObject.SetActive(true);
        skillNameTime = SkillNameTime;
    }

    public bool IsSkipZarneBurst(int performanceId) => SkipBurstPerformance(performanceId);
    /// <summary>During a burst's performance its targets hold their hit pose and the numbers play faster.</summary>
    public void SetBurstView(bool inPerformance, IReadOnlyList<Actor> targets)
    {
        inBurstView = inPerformance;
        foreach (var target in targets)
            if (figureOf(target) is { IsDestroyed: false } figure) figure.SetInZarneBurst(inPerformance);
    }
    /// <summary>The cut-in before a burst: the unit's cut-in picture, or an enemy's face; the wait ends with it.</summary>
    public BattleWait PlayCutIn(Actor user)
    {
        if (user is MyActor my) CutIn.Set(my.SkillCutInImageId, my.SkillCutInType);
        else if (user is EnemyActor enemy) CutIn.SetEnemy(enemy.Enemy.enemy_model_id);
        CutIn.Play(SkillCutIn.DefaultState);
        return BattleWait.Until(() => !CutIn.IsPlaying);
    }

    /// <summary>The burst's total in the burst panel, held for its wait in game time, then cleared.</summary>
    public BattleWait ShowBurstTotal(int total)
    {
        Burst.ClearNumber();
        Burst.SetNumbser(total);
        Burst.SetActiveTotalNumber(true);
        return new HoldWait(Burst.FinishWaitTime, () =>
        {
            Burst.SetActiveTotalNumber(false);
            Burst.ClearNumber();
        });
    }

    /// <summary>Waits a time of battle time, then runs its end step once.</summary>
    private sealed class HoldWait(float seconds, Action onEnd) : BattleWait
    {
        private float elapsed;
        private bool ended;

        public override bool Tick(float deltaTime)
        {
            elapsed += deltaTime;
            if (elapsed < seconds) return false;
            if (!ended) onEnd();
            ended = true;
            return true;
        }
    }

    /// <summary>The run's full-screen effects; the battle's fade and the failed gimmick's cut-in play there.</summary>
    public IQuestOverlayEffects? Overlays { get; set; }

    public BattleWait FadeOutAndIn(bool afterFailedGimmick, Action onCovered)
    {
        if (Overlays is null)
        {
            onCovered();
            return BattleWait.Seconds(0.3f);
        }
        bool ended = false;
        var effect = afterFailedGimmick ? Overlays.GimmickFailedBattleCutIn(onCovered, () => { }) : Overlays.BattleTransitionEffect(onCovered, () => { });
        effect.Subscribe(_ => { }, () => ended = true);
        return BattleWait.Until(() => ended);
    }

    /// <summary>The unique boss's entrance, made on first use and kept.</summary>
    public UniqueBossAppearEffect UniqueBossAppear =>
        uniqueBossAppear is { IsDestroyed: false } made ? made : uniqueBossAppear = UniqueBossAppearEffect.Create(effects, sounds);

    private UniqueBossAppearEffect? uniqueBossAppear;

    /// <summary>The entrance when one has been made, without making it.</summary>
    public UniqueBossAppearEffect? UniqueBossAppearIfMade => uniqueBossAppear is { IsDestroyed: false } made ? made : null;

    public BattleWait BossAppearCutIn(EnemyActor strongest)
    {
        if (strongest.Enemy.enemy_type == 2)
        {
            var overlay = UniqueBossAppear;
            overlay.Set(strongest.EnemyModelId, strongest.Enemy.boss_name_id);
            overlay.Play();
            return BattleWait.Until(() => !overlay.IsPlaying);
        }
        if (strongest.Enemy.enemy_type != 1) return BattleWait.Done;
        var normal = NormalBossAppear;
        normal.Play();
        return BattleWait.Until(() => !normal.IsPlaying);
    }

    /// <summary>The normal boss's entrance, made on first use and kept.</summary>
    public NormalBossAppearEffect NormalBossAppear =>
        normalBossAppear is { IsDestroyed: false } made ? made : normalBossAppear = NormalBossAppearEffect.Create(effects, sounds);

    private NormalBossAppearEffect? normalBossAppear;

    /// <summary>The normal boss's entrance when one has been made, without making it.</summary>
    public NormalBossAppearEffect? NormalBossAppearIfMade => normalBossAppear is { IsDestroyed: false } made ? made : null;

    public IBattleTargetView TargetView => hud;
    public IEnemyHpGauge CreateEnemyHpGauge(EnemyBuddy enemy, bool isBoss) => hud.CreateEnemyHpGauge(enemy, isBoss, nodes.EnemyHpGaugeParent);
    public IObservable<Unit> SkipClicks => Burst.SkipZarneBurstButtonOnClickAsObservable;
    public void SetSkipButton(bool visible) => Burst.SetSkipButtonActive(visible);
    public void SetAspectFrame(bool value) => skillEffects.SetAspectFrame(value);
    public void OnBurstSkipped() => skillEffects.Initialize();
    /// <summary>
    /// The enemy area back on the battle centre: the camera stands there in battle, so the area's home is no offset;
    /// a performance that moved, turned or scaled it is undone.
    /// </summary>
    public void ResetEnemyAreaPosition()
    {
        var area = nodes.EnemyActorsParent;
        if (area is Zarne.Engine.UI.RectTransform rect) rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        else area.LocalPosition = System.Numerics.Vector3.Zero;
        area.LocalRotation = System.Numerics.Quaternion.Identity;
        area.LocalScale = System.Numerics.Vector3.One;
    }
    public void PlaySkillCutInAwake() => CutIn.Play(SkillCutIn.AwakeState);
    public void DeactivateSkillCutIn() => CutIn.Cancel();
    /// <summary>
    /// The slot's own graph plays on each of its figures, which move together; the figures' graphs do not hold its
    /// states, so they end their run and take the battle's rest.
    /// </summary>
    public void PlayBuddyAnimatorState(Buddy buddy, string stateName)
    {
        buddy.SetAnimatorState(Zarne.Quest.EnumsExtension.GetString(Zarne.Battle.SpineAnimatorState.BattleIdle));
        foreach (var actor in new[] { buddy.MainActor, buddy.SubActor })
            if (actor is not null && figureOf(actor) is { IsDestroyed: false } figure) figure.PlaySlotAnimatorState(stateName);
    }
}
