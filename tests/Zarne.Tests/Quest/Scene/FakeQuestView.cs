/*
 * Stands in for the quest HUD so that scene tests can run without real UI. FakeQuestView owns one
 * fake per part and hands out the same instance through the interface property the states use and
 * through a typed property the tests read. Setters store their last argument, add to a counter or
 * append to a list, while buttons are Subjects that a test fires by hand. Nothing is drawn or
 * animated, so a setter takes effect before it returns and a click reaches its subscribers within
 * the call.
 */
using System.Reactive;
using System.Reactive.Subjects;

namespace Zarne.Tests.Quest.Scene;

/// <summary>A HUD that records what the states set and lets a test press its buttons.</summary>
internal sealed class FakeQuestView : IQuestView
{
    /// <summary>
    /// These are created once with the view, so subscriptions made by a state and values read by a
    /// test meet on the same object.
    /// </summary>
    public FakeHeader HeaderView { get; } = new();
    public FakeFooter FooterView { get; } = new();
    public FakeItemView ItemView { get; } = new();
    public FakeBattleView BattleView { get; } = new();
    public FakeRetryPopup Retry { get; } = new();
    public FakePanels Panels { get; } = new();

    /// <summary>
    /// The interface side returns the fakes above and not new ones; a new object per read would
    /// lose clicks and recorded values.
    /// </summary>
    public IQuestHeaderView Header => HeaderView;
    public IQuestFooterView Footer => FooterView;
    public IQuestItemView ItemUI => ItemView;
    public IQuestBattleView BattleUI => BattleView;
    /// <summary>
    /// Counts calls, so a test can tell one clear from several, which a flag could not show.
    /// </summary>
    public int EffectClears;
    public void ClearBattleEffects() => EffectClears++;
    public IQuestRetryPopupView RetryPopup => Retry;
    public IQuestStatusPanels StatusPanels => Panels;
    public FakeBranchView BranchView { get; } = new();
    public FakeGimmickProgress Gimmick { get; } = new();
    public IQuestBranchView Branch => BranchView;
    public IGimmickProgressView GimmickProgress => Gimmick;
}

internal sealed class FakeBranchView : IQuestBranchView
{
    /// <summary>
    /// A Subject does not replay: a click fired before the state has subscribed is lost.
    /// </summary>
    public readonly Subject<Unit> Up = new(), Down = new();
    public bool Active;
    /// <summary>
    /// Null until SetButtonInteractable is called, which keeps "never set" apart from a call that
    /// passed false.
    /// </summary>
    public (Zarne.Quest.Model.StageBranchDestination Success, bool Branchable)? Interactable;
    public IObservable<Unit> UpButtonOnClickAsObservable => Up;
    public IObservable<Unit> DownButtonOnClickAsObservable => Down;
    public void SetActive(bool active) => Active = active;
    public void SetButtonInteractable(Zarne.Quest.Model.StageBranchDestination successDestination, bool branchable) =>
        Interactable = (successDestination, branchable);
    /// <summary>
    /// The arrow is not recorded, so no test can assert on its rotation through this fake.
    /// </summary>
    public void SetArrowRotation(int branchType) { }
}

internal sealed class FakeGimmickProgress : IGimmickProgressView
{
    /// <summary>
    /// One button serves as both the typed field and ItemButton, so its clicks, count and texture
    /// can be checked directly.
    /// </summary>
    public readonly FakeButton Item = new();
    public bool Shown, ItemActive;
    /// <summary>
    /// The three values are stored together, so a read always shows one call and never a mix of
    /// two.
    /// </summary>
    public (float Progress, float Limit, bool Warning) Gauges;
    /// <summary>
    /// Stays null until ExitAnalyzing runs; after that true or false tells how the analysis ended.
    /// </summary>
    public bool? Analyzed;
    /// <summary>
    /// A single curve that returns its input, so 0.25 stays 0.25 and gauge values can be worked out
    /// by hand. Index 0 is the only valid one.
    /// </summary>
    public IReadOnlyList<Func<float, float>> Curves { get; } = [t => t];
    public void Show(Zarne.Battle.Slots.MyBuddy actingUnit) => Shown = true;
    public void Hide() => Shown = false;
    public void SetGauges(float progress, float limit, bool warning) => Gauges = (progress, limit, warning);
    public void ExitAnalyzing(bool success) => Analyzed = success;
    public IQuestItemButtonView ItemButton => Item;
    public void SetItemButtonActive(bool active) => ItemActive = active;
}

/// <summary>
/// Serves both as an on/off button and as an item button; the click stream and Interactable are
/// shared by the two roles.
/// </summary>
internal sealed class FakeButton : IOnOffButtonView, IQuestItemButtonView
{
    public readonly Subject<Unit> Clicks = new();
    /// <summary>
    /// Null means that no image was ever chosen, which differs from an explicit off.
    /// </summary>
    public bool? Image;
    public bool Interactable;
    public int Texture;
    /// <summary>
    /// Starts at -1 because null is itself a value SetItemCount accepts; a null seen here therefore
    /// means that null was set.
    /// </summary>
    public int? Count = -1;
    public IObservable<Unit> OnClickAsObservable => Clicks;
    /// <summary>
    /// Subscribers run before Click returns. Interactable is not consulted, so a test about a
    /// disabled button has to assert that flag itself.
    /// </summary>
    public void Click() => Clicks.OnNext(Unit.Default);
    public void SetImage(bool on) => Image = on;
    public void SetInteractable(bool interactable) => Interactable = interactable;
    public void SetTexture(int itemId) => Texture = itemId;
    public void SetItemCount(int? count) => Count = count;
}

internal sealed class FakeWarning : IWarningView
{
    /// <summary>
    /// Image, vignette and level changes share one list, so their order relative to each other can
    /// be asserted, for example "up" before "image 2".
    /// </summary>
    public readonly List<string> Events = new();
    public float Gauge;
    /// <summary>
    /// Only the last gauge amount is kept and it does not enter Events, so frequent updates do not
    /// clutter the order of the level changes.
    /// </summary>
    public void SetGaugeAmount(float normalized) => Gauge = normalized;
    public void SetImage(int level) => Events.Add("image " + level);
    public void SetWarningVignette(int level) => Events.Add("vignette " + level);
    public void PlayLvUp() => Events.Add("up");
    public void PlayLvDown() => Events.Add("down");
}

internal sealed class FakeHeader : IQuestHeaderView
{
    public readonly FakeButton Auto = new(), Speed = new();
    public readonly Subject<Unit> Pause = new();
    public readonly FakeWarning WarningView = new();
    /// <summary>
    /// Starts as true so that hiding the header shows as a change to false.
    /// </summary>
    public bool Active = true;
    /// <summary>
    /// The -1 here and in TimeText cannot be mistaken for a shown 0, so a test can tell that the
    /// text was never set.
    /// </summary>
    public int DropText = -1;
    public float TimeText = -1;
    /// <summary>
    /// Each side is null until its own setter runs; setting one does not touch the other.
    /// </summary>
    public bool? DefaultRight, TutorialRight;
    public int WaveCount;
    public IOnOffButtonView AutoButton => Auto;
    public IOnOffButtonView GameSpeedButton => Speed;
    public IObservable<Unit> PauseButtonOnClickAsObservable => Pause;
    public IWarningView Warning => WarningView;
    public void SetActive(bool active) => Active = active;
    public void SetItemDropText(int count) => DropText = count;
    public void SetTimeElapsedText(float seconds) => TimeText = seconds;
    public void SetDefaultRightUIActive(bool active) => DefaultRight = active;
    public void SetTutorialRightUIActive(bool active) => TutorialRight = active;
    public void InitializeWaveProgress(int waveCount) => WaveCount = waveCount;
    public int WaveProgress;
    public void SetWaveProgress(int wave) => WaveProgress = wave;
}

internal sealed class FakeFooter : IQuestFooterView
{
    /// <summary>
    /// Two separate switches: SetActive and SetObjectActive each change their own flag, so a test
    /// has to read the one its state uses.
    /// </summary>
    public bool Active = true, ObjectActive = true;
    public void SetActive(bool active) => Active = active;
    public void SetObjectActive(bool active) => ObjectActive = active;
}

internal sealed class FakeBattleView : IQuestBattleView
{
    /// <summary>
    /// All three begin as shown, and SetActive leaves the gauge and time line flags alone, so each
    /// must be switched by its own call.
    /// </summary>
    public bool Active = true, EnemyGauge = true, TimeLine = true;
    public void SetActive(bool active) => Active = active;
    public void SetActiveEnemyHpGauge(bool active) => EnemyGauge = active;
    public void SetActiveTimeLine(bool active) => TimeLine = active;
    /// <summary>
    /// Counts the requests to destroy the gauges; EnemyGauge keeps its value through them.
    /// </summary>
    public int GaugeClears;
    public void DestroyEnemyHpGauges() => GaugeClears++;
}

/// <summary>
/// Plays the item area and the menu inside it, so the open and close state of both lives in one
/// object.
/// </summary>
internal sealed class FakeItemView : IQuestItemView, IQuestItemMenuView
{
    /// <summary>
    /// Active starts shown, while the open button starts disabled and the menu closed until a state
    /// says otherwise.
    /// </summary>
    public bool Active = true, OpenInteractable, IsOpen;
    public readonly Subject<Unit> OpenClicks = new(), CloseClicks = new();
    public readonly List<FakeButton> Buttons = new();
    /// <summary>
    /// Returns this object as the menu, so Open and Close called on QuestMenu change IsOpen here.
    /// </summary>
    public IQuestItemMenuView QuestMenu => this;
    public IObservable<Unit> OpenButtonOnClickAsObservable => OpenClicks;
    public IObservable<Unit> CloseButtonOnClickAsObservable => CloseClicks;
    public void SetActive(bool active) => Active = active;
    public void SetOpenButtonInteractable(bool interactable) => OpenInteractable = interactable;
    public void Open() => IsOpen = true;
    public void Close() => IsOpen = false;

    public IQuestItemButtonView CreateButton()
    {
        var button = new FakeButton();
        // Buttons are kept in the order of creation, so Buttons[0] is the first one the state
        // asked for.
        Buttons.Add(button);
        return button;
    }
}

internal sealed class FakeRetryPopup : IQuestRetryPopupView
{
    public readonly Subject<Unit> Yes = new(), No = new();
    /// <summary>
    /// Holds just the latest Set call and is null before the first, so a test that expects several
    /// prompts must read it after each one.
    /// </summary>
    public (QuestRetryType Type, int Resource, int Current, int Use, int Max)? Last;
    public IObservable<Unit> YesButtonOnClickAsObservable => Yes;
    public IObservable<Unit> NoButtonOnClickAsObservable => No;
    public void Set(QuestRetryType type, int resourceType, int current, int use, int max) => Last = (type, resourceType, current, use, max);
}

internal sealed class FakePanels : IQuestStatusPanels
{
    /// <summary>
    /// Indexes are added as they come, so a slot emptied twice appears twice.
    /// </summary>
    public readonly List<int> Empty = new();
    public readonly Dictionary<int, FakePanel> Created = new();
    public bool Active = true;
    public void CreateEmpty(int index) => Empty.Add(index);
    public void SetActive(bool active) => Active = active;

    public IUnitStatusView Create(int index)
    {
        var panel = new FakePanel();
        // The indexer replaces an earlier panel at the same index without an error; a reference
        // taken before that still points to the old panel.
        Created[index] = panel;
        return panel;
    }
}

internal sealed class FakePanel : IUnitStatusView
{
    public readonly Subject<Unit> UnitClicks = new(), ChangeClicks = new();
    public (int Current, int Max) Hp;
    public bool Down, ChangeVisible, CharacterNone, ChangeInteractable, Wait;
    /// <summary>
    /// Counters for the two "full" effects, so a test can check that one is not replayed on every
    /// update.
    /// </summary>
    public int ActiveFull, BurstFull;
    public IObservable<Unit> OnClickUnitButtonObservable => UnitClicks;
    public IObservable<Unit> OnClickChangeButtonObservable => ChangeClicks;
    public void SetHp(int current, int max) => Hp = (current, max);
    /// <summary>
    /// The SP value is dropped, as are rulers, face, style, recast and status effects below; these
    /// calls leave no trace to assert on.
    /// </summary>
    public void SetSp(float current, int max) { }
    public void SetRulers(int activeSkillCost, int zarneBurstCost, int max) { }
    public void PlayActiveSkillFull() => ActiveFull++;
    public void PlayZarneBurstFull() => BurstFull++;
    public void SetDown(bool down) => Down = down;
    public void SetFace(int mainCharacterId, int? subCharacterId, int faceType) { }
    public void SetStyle(int mainStyle, int? subStyle) { }
    public void SetChangeButtonVisible(bool visible) => ChangeVisible = visible;
    public void SetCharacterNone(bool none) => CharacterNone = none;
    public void SetChangeInteractable(bool interactable) => ChangeInteractable = interactable;
    public void SetWait(bool wait) => Wait = wait;
    public void SetRecast(float current, float max) { }
    public void SetStatusEffects(IReadOnlyList<int> ailments, IReadOnlyList<int> buffs, IReadOnlyList<int> debuffs, IReadOnlyList<int> others) { }
    /// <summary>
    /// The swap has no duration: the callback runs before this returns, so the code after the call
    /// already sees the changed unit.
    /// </summary>
    public void PlayChangeUnit(Action onChanged) => onChanged();
    /// <summary>
    /// Disposal neither completes the click Subjects nor is it recorded, so the fields can still be
    /// read afterwards.
    /// </summary>
    public void Dispose() { }
    /// <summary>
    /// Here Active is the active skill's button and not a visibility flag as in the other fakes.
    /// </summary>
    public FakeSkillButton Active { get; } = new();
    public FakeSkillButton Burst { get; } = new();
    public FakeSkillPopup Popup { get; } = new();
    public IUnitSkillButtonView ActiveSkillButton => Active;
    public IUnitSkillButtonView ZarneBurstButton => Burst;
    public ISkillInfoPopupView SkillPopup => Popup;
}

internal sealed class FakeSkillButton : IUnitSkillButtonView
{
    /// <summary>
    /// Click, press start and press end are fired separately, so a test of a long press sends
    /// PressEnter and PressExit itself.
    /// </summary>
    public readonly Subject<Unit> Clicks = new(), PressEnter = new(), PressExit = new();
    /// <summary>
    /// Enable and Disable write the same field; null means that neither has been called.
    /// </summary>
    public bool? Enabled;
    /// <summary>
    /// Recast only tells whether the recast display is on; the gauge amounts passed to
    /// SetRecastGauge are discarded.
    /// </summary>
    public bool Wait, Recast;
    public int Icon, Sp;
    /// <summary>
    /// Keeps the name of the last animation parameter and overwrites the one before.
    /// </summary>
    public string? AnimParam;
    public void SetSkillIcon(int iconId) => Icon = iconId;
    public void SetSp(int cost) => Sp = cost;
    public void Enable() => Enabled = true;
    public void Disable() => Enabled = false;
    public void SetWait(bool wait) => Wait = wait;
    public void SetActiveRecast(bool active) => Recast = active;
    public void SetRecastGauge(float current, float max) { }
    public void SetAnimParam(string name) => AnimParam = name;
    public IObservable<Unit> OnClickAsObservable => Clicks;
    public IObservable<Unit> OnLongPressEnter => PressEnter;
    public IObservable<Unit> OnLongPressExit => PressExit;
}

internal sealed class FakeSkillPopup : ISkillInfoPopupView
{
    /// <summary>
    /// Keeps the skill object itself after the popup is hidden, so visibility has to be read from
    /// Active and not from a null here.
    /// </summary>
    public Zarne.Master.Skill? Shown;
    public bool Active;
    public int Icon;
    public void SetSkillIcon(int iconId) => Icon = iconId;
    public void SetInfo(Zarne.Master.Skill skill) => Shown = skill;
    public void SetActive(bool active) => Active = active;
}
