using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Master;
using Zarne.Player;
using Zarne.ScenarioArchive;
using Zarne.UI;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.Archive;

/// <summary>The stories of one group of a character: a unit's own stories or the character's friendship stories.</summary>
public sealed class CharacterScenarioCharacterSelectPage : ScenarioSelectPageBase
{
    public const string DATA_KEY_UNIT_ID = "unit_id";
    public const string DATA_KEY_SCENARIO_TYPE = "scenario_type";
    public const string DATA_KEY_CHAPTER_ID = "chapter_id";

    private ArchiveStoryView? view;
    private CompositeDisposable pageDisposables = new();
    private int unitId;
    private CharacterScenarioType type;

    public override PageType PageType => PageType.ScenarioArchiveCharacterQuestSelect;

    public ArchiveStoryView? View => view;

    public override IObservable<Unit> Prepare(IReadOnlyDictionary<string, object>? data)
    {
        unitId = EventScenarioSelectPage.Int(data, DATA_KEY_UNIT_ID);
        type = (CharacterScenarioType)EventScenarioSelectPage.Int(data, DATA_KEY_SCENARIO_TYPE);
        if (view is not { IsDestroyed: false }) view = ArchiveStoryView.Create();
        return base.Prepare(data);
    }

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        var header = CommonHeaderPresenter.Instance;
        header?.SetTitle(WordManager.GetWord("page_title_character_story"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
        var v = view!;
        var unit = Zarne.Master.Unit.Get(unitId);
        v.TxtCaption.Value = unit is null ? string.Empty : type == CharacterScenarioType.Quest ? unit.nickname + " " + Zarne.Home.Profile.ProfileView.DisplayName(unit) : Zarne.Home.Profile.ProfileView.DisplayName(unit);
        v.List.SetRows(Rows(unitId, type));
        v.Show();
        v.List.OnContentClick.ThrottleFirst(TapThrottle, EngineRoot.Context.Schedulers.RealTime).Subscribe(ReadArchive).AddTo(pageDisposables);
    }

    public static IReadOnlyList<ArchiveRow> Rows(int unitId, CharacterScenarioType type)
    {
        var archive = LocalUser.Instance.UserArchive;
        switch (type)
        {
            case CharacterScenarioType.Quest:
                return CharacterquestMission.GetsByUnitId(unitId)
                    .Where(m => archive.Contains(m.quest_id))
                    .OrderBy(m => m.order)
                    .Select((m, i) => new ArchiveRow(m.quest_id, m.title, Unread: !archive.IsCompleteArchive(m.quest_id), Number: i + 1))
                    .ToList();
            case CharacterScenarioType.Friendly:
                var characterId = Zarne.Master.Unit.Get(unitId)?.character_id ?? 0;
                return CharacterFriendly.GetByCharacter(characterId)
                    .SelectMany(p => CharacterFriendlyAdv.Get(p.friendly_id)?.Values ?? Enumerable.Empty<CharacterFriendlyAdv>())
                    .Where(e => archive.Contains(e.quest_id))
                    .OrderBy(e => e.quest_id)
                    .Select(e => new ArchiveRow(e.quest_id, e.title, Unread: !archive.IsCompleteArchive(e.quest_id), Complete: archive.IsCompleteArchive(e.quest_id)))
                    .ToList();
            default:
                return [];
        }
    }

    public override void OnADVStart()
    {
        base.OnADVStart();
        view?.Hide();
    }

    public override void OnADVClearAPISuccessed()
    {
        base.OnADVClearAPISuccessed();
        Open(null);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.Hide();
        Dispose();
    }

    public override void RegisterToBackStack() =>
        BackManager.Register(PageType, new Dictionary<string, object> { [DATA_KEY_UNIT_ID] = unitId, [DATA_KEY_SCENARIO_TYPE] = (int)type });

    public override void Dispose()
    {
        base.Dispose();
        pageDisposables.Dispose();
        pageDisposables = new CompositeDisposable();
    }
}
