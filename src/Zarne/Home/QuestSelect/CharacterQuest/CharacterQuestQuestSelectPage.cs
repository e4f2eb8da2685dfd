using System.Globalization;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Audio;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.CharacterQuest.Model;
using Zarne.Home.QuestSelect.CharacterQuest.UI;
using Zarne.Master;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.QuestSelect.CharacterQuest;

/// <summary>The character-story quests of one unit beside its standing figure, which speaks when tapped.</summary>
public sealed class CharacterQuestQuestSelectPage : QuestSelectPageBase
{
    public const string DATA_KEY_UNIT_ID = "unit_id";
    public const string DATA_KEY_IS_BACK_FROM_QUEST_SCENE = "back_from_quest_scene";
    public const int CharacterCategory = 3;

    private CharacterQuestQuestSelectPageModel? model;
    private CharacterQuestQuestSelectPageView? view;
    private Playback unitTalkPlayBack;
    private CompositeDisposable pageDisposables = new();

    public override PageType PageType => PageType.CharacterQuestQuestSelect;
    public override BGMType BGMType => BGMType.Briefing;

    public CharacterQuestQuestSelectPageView? View => view;
    public CharacterQuestQuestSelectPageModel? Model => model;

    public override IObservable<Unit> Prepare(IReadOnlyDictionary<string, object>? data)
    {
        Dispose();
        pageDisposables = new CompositeDisposable();
        if (data is null) throw new ArgumentException("unit_id is required", nameof(data));
        model = new CharacterQuestQuestSelectPageModel
        {
            UnitId = Convert.ToInt32(data[DATA_KEY_UNIT_ID], CultureInfo.InvariantCulture),
            BackFromQuestScene = data.TryGetValue(DATA_KEY_IS_BACK_FROM_QUEST_SCENE, out var back) && back is true,
        };
        if (view is null)
        {
            view = CharacterQuestQuestSelectPageView.Create();
            view.SetActive(false);
        }
        var characterId = model.mUnit?.character_id ?? 0;
        var unit = view.LoadUnit(model.UnitId).LastOrDefaultAsync();
        var sound = SoundManager.Instance is { } s
            ? s.DownLoadAndRegisterCueSheet(CueSheetName.GetQuestSelect(CharacterCategory, characterId), true).LastOrDefaultAsync().Select(_ => Unit.Default)
            : Observable.Return(Unit.Default);
        return Observable.Zip(base.Prepare(data).LastOrDefaultAsync(), unit, sound).Select(_ => Unit.Default).Take(1);
    }

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        var m = model!;
        var header = CommonHeaderPresenter.Instance;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle(CharacterquestChapter.GetByUnitId(m.UnitId)?.chapter_description ?? string.Empty);
        if (m.BackFromQuestScene)
        {
            OnBackFromQuestScene();
            // pushed once: a reload of the list after a story does not push the way in again
            m.BackFromQuestScene = false;
        }
        var v = view!;
        v.SetActive(true);
        var unit = m.mUnit;
        v.SetName(unit?.Name ?? string.Empty, unit?.nickname ?? string.Empty);
        v.SetDivision(unit is null ? 0 : Character.Get(unit.character_id)?.division_id ?? 0);
        m.QuestModels = CharacterQuestQuestSelectPageModel.BuildRows(m.UnitId);
        v.QuestList.SetQuests(m.QuestModels.Where(r => r.IsView), false);
        v.QuestList.OnClickQuest.Subscribe(OnClickQuest).AddTo(pageDisposables);
        v.OnClickUnit.Subscribe(_ => OnClickUnit()).AddTo(pageDisposables);
    }

    /// <summary>The scene change emptied the back stack: push the way in, so back leads through the unit and character choices.</summary>
    public void OnBackFromQuestScene()
    {
        var character = new Dictionary<string, object>
        {
            [CharacterQuestCharacterSelectPage.DATA_KEY_CENTER_CHARACTER_ID] = model?.mUnit?.character_id ?? 0,
        };
        BackManager.Register(PageType.Top, new Dictionary<string, object>());
        BackManager.Register(PageType.QuestSelectTop, new Dictionary<string, object>());
        BackManager.Register(PageType.CharacterQuestCharacterSelect, new Dictionary<string, object>(character));
        BackManager.Register(PageType.CharacterQuestUnitSelect, new Dictionary<string, object>(character));
    }

    /// <summary>Plays the character's line on the standing figure; a second tap starts it again.</summary>
    public void OnClickUnit()
    {
        var sound = SoundManager.Instance;
        if (sound is null || model is null || view is null) return;
        unitTalkPlayBack.Stop();
        view.StandingUnit?.SetLipSync(sound.AdvUnitVoicePlayer, Zarne.UI.Images.StandingUnit.DEFAULT_LIPSYNK_VOLUME);
        unitTalkPlayBack = sound.PlayVoice(CueName.GetQuestSelect(CharacterCategory, model.mUnit?.character_id ?? 0), true);
        var watch = new SerialDisposable();
        void Finish()
        {
            if (view is { IsDestroyed: false }) view.StandingUnit?.SetLipSync((Zarne.AdvUnitVoicePlayer?)null, Zarne.UI.Images.StandingUnit.DEFAULT_LIPSYNK_VOLUME);
            unitTalkPlayBack.Stop();
        }
        watch.Disposable = view.Context.Loop.EveryUpdate
            .Where(_ => unitTalkPlayBack.Status == PlaybackStatus.Removed)
            .Take(1)
            .Finally(Finish)
            .Subscribe();
        pageDisposables.Add(watch);
    }

    public void ReloadPage()
    {
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
        Open(new Dictionary<string, object> { [DATA_KEY_UNIT_ID] = model!.UnitId });
    }

    public override void OnADVStart()
    {
        base.OnADVStart();
        view?.SetActive(false);
    }

    public override void OnADVClearAPISuccessed()
    {
        base.OnADVClearAPISuccessed();
        ReloadPage();
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.SetActive(false);
        Dispose();
    }

    public override void RegisterToBackStack() =>
        BackManager.Register(PageType, new Dictionary<string, object> { [DATA_KEY_UNIT_ID] = model?.UnitId ?? 0 });

    public override void Dispose()
    {
        base.Dispose();
        pageDisposables.Dispose();
        model?.Dispose();
        model = null;
    }
}
