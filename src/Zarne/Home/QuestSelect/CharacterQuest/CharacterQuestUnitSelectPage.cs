/*
 * Opens the list of one character's units: it fills the header, has the page model build the rows,
 * hands them to the view and turns a tapped unit id into a request for that unit's quest page.
 * View and model are made on the first open and kept, so a later open refills the same objects.
 * Hiding only deactivates the view.
 */
using Zarne.Engine.Rx;
using Zarne.Home.QuestSelect.CharacterQuest.Model;
using Zarne.Home.QuestSelect.CharacterQuest.UI;
using Zarne.Master;
using Zarne.Navigation;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.QuestSelect.CharacterQuest;

/// <summary>One character with a button per owned unit whose chapter is open and has quests; a tap opens the unit's quests.</summary>
public sealed class CharacterQuestUnitSelectPage(HomeServices services) : ReopenedListPageBase<CharacterQuestUnitSelectRequest>(services)
{

    private CharacterQuestUnitSelectPageView? view;
    private CharacterQuestUnitSelectPageModel? model;

    public override PageType PageType => PageType.CharacterQuestUnitSelect;

    public CharacterQuestUnitSelectPageView? View => view;
    public CharacterQuestUnitSelectPageModel? Model => model;

    protected override void OnOpen(CharacterQuestUnitSelectRequest request)
    {
        var header = Services.Header;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle(WordManager.GetWord("page_title_character_story"));
        model ??= new CharacterQuestUnitSelectPageModel();
        view ??= CharacterQuestUnitSelectPageView.Create();
        var v = view;
        v.SetActive(true);
        var characterId = request.CharacterId;
        var character = Character.Get(characterId);
        v.SetCharacter(characterId);
        // A character id without a master row leaves both names blank and the division at 0.
        v.NamePlate.SetName(character?.name ?? string.Empty, character?.code_name ?? string.Empty);
        v.SetDivision(character?.division_id ?? 0);
        model.UnitQuests = CharacterQuestUnitSelectPageModel.BuildRows(characterId, Services.User, Services.QuestProgress);
        v.SetUnitQuests(model.UnitQuests.Values.ToList());
        // OnClick is read only after SetUnitQuests, which builds its stream; read earlier on a new
        // view it would log an error and give an empty stream.
        v.OnClick.SubscribeGuarded(unitId => Navigator.OpenPage(new CharacterQuestQuestSelectRequest(unitId)), "CharacterQuestUnitSelectPage.OnClick")
            .AddTo(Disposables);
    }

    protected override void HideView() => view?.SetActive(false);
}
