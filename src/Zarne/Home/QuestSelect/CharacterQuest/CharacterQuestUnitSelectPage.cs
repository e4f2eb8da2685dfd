using System.Globalization;
using System.Reactive.Disposables;
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.CharacterQuest.Model;
using Zarne.Home.QuestSelect.CharacterQuest.UI;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.CharacterQuest;

/// <summary>One character with a button per owned unit whose chapter is open and has quests; a tap opens the unit's quests.</summary>
public sealed class CharacterQuestUnitSelectPage : PageBase, IDisposable
{
    public const string DATA_KEY_CHARACTER_ID = "character_id";

    private CharacterQuestUnitSelectPageView? view;
    private CharacterQuestUnitSelectPageModel? model;
    private IReadOnlyDictionary<string, object>? data;
    private CompositeDisposable disposables = new();

    public override PageType PageType => PageType.CharacterQuestUnitSelect;
    public override BGMType BGMType => BGMType.Briefing;

    public CharacterQuestUnitSelectPageView? View => view;
    public CharacterQuestUnitSelectPageModel? Model => model;

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        this.data = data;
        var header = CommonHeaderPresenter.Instance;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle(WordManager.GetWord("page_title_character_story"));
        disposables.Dispose();
        disposables = new CompositeDisposable();
        model ??= new CharacterQuestUnitSelectPageModel();
        view ??= CharacterQuestUnitSelectPageView.Create();
        var v = view;
        v.SetActive(true);
        var characterId = Convert.ToInt32((data ?? throw new ArgumentException("character_id is required", nameof(data)))[DATA_KEY_CHARACTER_ID],
            CultureInfo.InvariantCulture);
        var character = Character.Get(characterId);
        v.SetCharacter(characterId);
        v.NamePlate.SetName(character?.name ?? string.Empty, character?.code_name ?? string.Empty);
        v.SetDivision(character?.division_id ?? 0);
        model.UnitQuests = CharacterQuestUnitSelectPageModel.BuildRows(characterId);
        v.SetUnitQuests(model.UnitQuests.Values.ToList());
        v.OnClick.Subscribe(unitId => HomePresenter.Instance?.ChangePage(PageType.CharacterQuestQuestSelect,
                new Dictionary<string, object> { [CharacterQuestQuestSelectPage.DATA_KEY_UNIT_ID] = unitId }, true, false, false))
            .AddTo(disposables);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.SetActive(false);
        Dispose();
    }

    /// <summary>The very parameters of the opening, so going back reopens the same character.</summary>
    public override void RegisterToBackStack() => BackManager.Register(PageType, data);

    public void Dispose() => disposables.Dispose();
}
