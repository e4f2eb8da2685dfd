/*
 * Shows the story quests of one unit next to its standing figure. Prepare makes a new model for
 * the requested unit, creates the view on first use and waits for the base preparation, the figure
 * and the voice sheet together. Open then fills the header, names and quest list from that model,
 * so it relies on Prepare having run. Subscriptions go into PageDisposables, which Prepare renews.
 */
using System.Reactive.Linq;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.CharacterQuest.Model;
using Zarne.Home.QuestSelect.CharacterQuest.UI;
using Zarne.Home.QuestSelect.UI;
using Zarne.Master;
using static Zarne.UI.TapGuard;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.QuestSelect.CharacterQuest;

/// <summary>The character-story quests of one unit beside its standing figure, which speaks when tapped.</summary>
public sealed class CharacterQuestQuestSelectPage(HomeServices services) : QuestListPageBase<CharacterQuestQuestSelectRequest>(services)
{
    /// <summary>
    /// Used for both loading the sheet and playing from it; the two must agree.
    /// </summary>
    public const int CharacterCategory = 3;

    private CharacterQuestQuestSelectPageModel? model;
    private CharacterQuestQuestSelectPageView? view;
    private readonly UnitTalkVoice unitTalkPlayBack = new(services.Shell);

    public override PageType PageType => PageType.CharacterQuestQuestSelect;
    public override BGMType BGMType => BGMType.Briefing;

    public CharacterQuestQuestSelectPageView? View => view;
    public CharacterQuestQuestSelectPageModel? Model => model;

    protected override IObservable<Unit> Prepare(CharacterQuestQuestSelectRequest request)
    {
        Dispose();
        RenewPageDisposables();
        model = new CharacterQuestQuestSelectPageModel { UnitId = request.UnitId, BackFromQuestScene = request.BackFromQuestScene };
        if (view is null)
        {
            view = CharacterQuestQuestSelectPageView.Create();
            // Stays hidden while the figure and voice load; Open switches it on.
            view.SetActive(false);
        }
        // A unit missing from the master gives character 0, the same fallback OnClickUnit uses
        // when playing.
        var characterId = model.mUnit?.character_id ?? 0;
        var unit = view.LoadUnit(model.UnitId, Services.Random).LastOrDefaultAsync();
        var sound = unitTalkPlayBack.LoadSheet(CharacterCategory, characterId);
        // Zip needs one value from each source. LastOrDefaultAsync turns a source with several
        // values, or none, into exactly one at its end, so the page waits for the whole load.
        return Observable.Zip(base.Prepare(request).LastOrDefaultAsync(), unit, sound).Select(_ => Unit.Default).Take(1);
    }

    protected override void Open(CharacterQuestQuestSelectRequest request)
    {
        var m = model!;
        ShowTitleHeader(CharacterquestChapter.GetByUnitId(m.UnitId)?.chapter_description ?? string.Empty);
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
        // Division 0 stands for both a missing unit and a missing character.
        v.SetDivision(unit is null ? 0 : Character.Get(unit.character_id)?.division_id ?? 0);
        m.QuestModels = CharacterQuestQuestSelectPageModel.BuildRows(m.UnitId, Services.QuestProgress);
        // Only rows marked IsView are listed; the model keeps the hidden ones too.
        v.QuestList.SetQuests(m.QuestModels.Where(r => r.IsView), false);
        v.QuestList.OnClickQuest.SubscribeGuarded(OnClickQuest, "CharacterQuestQuestSelectPage.OnClickQuest").AddTo(PageDisposables);
        v.OnClickUnit.Subscribe(_ => OnClickUnit()).AddTo(PageDisposables);
    }

    /// <summary>The scene change emptied the back stack: push the way in, so back leads through the unit and character choices.</summary>
    public void OnBackFromQuestScene()
    {
        // Registered from the outermost page inwards, so the first back leads to the unit choice,
        // then the character carousel centred on this character, then the quest top, then the top
        // page.
        var character = model?.mUnit?.character_id ?? 0;
        BackManager.Register(PageRequest.Of(PageType.Top));
        BackManager.Register(new QuestSelectTopRequest());
        BackManager.Register(new CharacterQuestCharacterSelectRequest(character));
        BackManager.Register(new CharacterQuestUnitSelectRequest(character));
    }

    /// <summary>Plays the character's line on the standing figure; a second tap starts it again.</summary>
    public void OnClickUnit()
    {
        if (model is null || view is null) return;
        PageDisposables.Add(unitTalkPlayBack.Play(view, view.StandingUnit, CharacterCategory, model.mUnit?.character_id ?? 0));
    }

    /// <summary>
    /// Names only the unit, not the return from a quest scene.
    /// </summary>
    protected override CharacterQuestQuestSelectRequest ListParameters() => new(model?.UnitId ?? 0);

    protected override void SetViewActive(bool active) => view?.SetActive(active);

    protected override void DisposeModel()
    {
        model?.Dispose();
        model = null;
    }
}
