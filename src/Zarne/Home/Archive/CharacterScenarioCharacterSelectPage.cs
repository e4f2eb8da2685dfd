/*
 * Shows the replayable stories of one unit or of its character's friendships, beside the unit's
 * figure, which speaks when tapped. Prepare stores the unit and story type and loads figure and
 * voice sheet; the base class then fills the list from Content and calls Decorate to set up the
 * side. The stored pair feeds all later steps, including the request registered for the way back.
 * Tap subscriptions and running voice lines belong to the disposables of the current opening.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.QuestSelect.UI;
using Zarne.Master;
using Zarne.Player;
using Zarne.ScenarioArchive;
using Zarne.UI;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.Archive;

/// <summary>The stories of one group of a character: a unit's own stories or the character's friendship stories.</summary>
public sealed class CharacterScenarioCharacterSelectPage(HomeServices services) : ArchiveStoryListPageBase<CharacterScenarioCharacterSelectRequest>(services)
{
    /// <summary>The voice category of character stories in "QuestSelect/QuestSelect_{0}_{1}".</summary>
    public const int CharacterStoryVoiceCategory = 3;

    private int unitId;
    private CharacterScenarioType type;
    private readonly UnitTalkVoice unitTalkPlayBack = new(services.Shell);
    /// <summary>
    /// The disposables handed to the latest Decorate, owned and disposed by the base class; null
    /// until the first opening.
    /// </summary>
    private CompositeDisposable? opening;

    public UnitTalkVoice TalkVoice => unitTalkPlayBack;

    public override PageType PageType => PageType.ScenarioArchiveCharacterQuestSelect;

    protected override string TitleWordKey => "page_title_character_story";

    /// <summary>
    /// LastOrDefaultAsync turns the first two sources into exactly one value on completion, even if
    /// they emit none or several, so Zip can pair them with the voice sheet. The fields are set
    /// first because the later steps read them.
    /// </summary>
    protected override IObservable<Unit> Prepare(CharacterScenarioCharacterSelectRequest request)
    {
        (unitId, type) = (request.UnitId, request.ScenarioType);
        var view = EnsureView();
        var characterId = Zarne.Master.Unit.Get(unitId)?.character_id ?? 0;
        // the page opens once the figure stands and its lines can be heard
        return Observable.Zip(base.Prepare(request).LastOrDefaultAsync(), view.LoadUnit(unitId, Services.Random).LastOrDefaultAsync(),
            unitTalkPlayBack.LoadSheet(CharacterStoryVoiceCategory, characterId)).Select(_ => Unit.Default).Take(1);
    }

    protected override void Decorate(ArchiveStoryView view, CompositeDisposable opening)
    {
        this.opening = opening;
        // The base class reopens the page after a story is read without calling Prepare, so the
        // figure and the side layout are set up here for each opening.
        view.LoadUnit(unitId, Services.Random).Subscribe().AddTo(opening);
        view.SetUnitName(Zarne.Master.Unit.Get(unitId), type == CharacterScenarioType.Quest);
        view.OnClickUnit.Subscribe(_ => OnClickUnit()).AddTo(opening);
    }

    /// <summary>The character's story line on its standing figure; a second tap starts it again.</summary>
    public void OnClickUnit()
    {
        if (View is not { } view || opening is null) return;
        // Adding the playback to the opening's disposables ties it to that opening. If they are
        // already disposed, Add disposes the playback at once, so a late tap leaves nothing
        // behind.
        opening.Add(unitTalkPlayBack.Play(view, view.StandingUnit, CharacterStoryVoiceCategory, Zarne.Master.Unit.Get(unitId)?.character_id ?? 0));
    }

    protected override (string Caption, IReadOnlyList<ArchiveRow> Rows) Content()
    {
        // The unit's own stories are captioned with nickname and name, friendship stories with the
        // name alone, and an unknown unit with nothing.
        var unit = Zarne.Master.Unit.Get(unitId);
        var caption = unit is null ? string.Empty : type == CharacterScenarioType.Quest ? unit.nickname + " "
            + Zarne.Home.Profile.ProfileView.DisplayName(unit) : Zarne.Home.Profile.ProfileView.DisplayName(unit);
        return (caption, Rows(Services.User, unitId, type));
    }

    public static IReadOnlyList<ArchiveRow> Rows(LocalUser user, int unitId, CharacterScenarioType type)
    {
        var archive = user.UserArchive;
        switch (type)
        {
            case CharacterScenarioType.Quest:
                // Numbers are given after filtering and sorting, so they count only held stories:
                // if those of order 1, 3 and 4 are held, they show as 1, 2 and 3.
                return CharacterquestMission.GetsByUnitId(unitId)
                    .Where(m => archive.Contains(m.quest_id))
                    .OrderBy(m => m.order)
                    .Select((m, i) => new ArchiveRow(m.quest_id, m.title, Unread: !archive.IsCompleteArchive(m.quest_id), Number: i + 1))
                    .ToList();
            case CharacterScenarioType.Friendly:
                var characterId = Zarne.Master.Unit.Get(unitId)?.character_id ?? 0;
                // Friendship stories hang on the character, so any of its units yields the same
                // list. They run by quest id, carry no number and are marked complete once read.
                return CharacterFriendly.GetByCharacter(characterId)
                    .SelectMany(p => CharacterFriendlyAdv.Get(p.friendly_id)?.Values ?? Enumerable.Empty<CharacterFriendlyAdv>())
                    .Where(e => archive.Contains(e.quest_id))
                    .OrderBy(e => e.quest_id)
                    .Select(e => new ArchiveRow(e.quest_id, e.title, Unread: !archive.IsCompleteArchive(e.quest_id),
                        Complete: archive.IsCompleteArchive(e.quest_id)))
                    .ToList();
            default:
                // Other and undefined values give an empty list, not an error.
                return [];
        }
    }

    // The way back reopens the group without its chapter, as it always did.
    public override void RegisterToBackStack() => BackManager.Register(new CharacterScenarioCharacterSelectRequest(unitId, type));
}
