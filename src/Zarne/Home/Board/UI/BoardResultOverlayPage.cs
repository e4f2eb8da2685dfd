/*
 * Shows the result of a released square in an overlay and picks the panel from the square type.
 * Open renews the subscriptions, fills the view and shows it; the panel's close events lead to
 * Close, which ends the subscriptions and runs the action given to SetOnClose. The view is kept
 * between openings and created again only if it was destroyed.
 */
using System.Reactive.Disposables;
using Zarne.Engine.Rx;
using Zarne.Master;
using Zarne.Navigation;
using Zarne.Player.Models;

namespace Zarne.Home.Board.UI;

/// <summary>The result of a burst, story or weapon square over the board, until the player closes it.</summary>
public sealed class BoardResultOverlayPage(HomeServices services) : OverlayPageBase(services), IDisposable
{
    private const int CharacterQuestCategory = 3;

    private BoardResultOverlayView? view;
    private CompositeDisposable disposable = new();
    private Action? onClose;

    public BoardResultOverlayView? View => view;

    public void Open(BoardReleaseDTO dto)
    {
        // The view is reused, so handlers from the previous opening must go first, or one tap
        // would close twice.
        disposable.Dispose();
        disposable = new CompositeDisposable();
        OnOpen();
        if (view is null || view.IsDestroyed) view = BoardResultOverlayView.Create();
        view.SetImage(dto.unitId);
        var type = (BoardSquareType)dto.square_type;
        if (type == BoardSquareType.ZarneBurst)
        {
            var unitId = Zarne.Master.Board.Get(dto.unitId, 1)?.unit_id ?? dto.unitId;
            if (Services.User.FindUnit(unitId) is { } unit) view.SetSkill(unit, unit.GetSkillZarneBurst);
            view.OnSkillClose.Subscribe(_ => Close()).AddTo(disposable);
        }
        else if (type == BoardSquareType.Quest)
        {
            var quest = Zarne.Master.Quest.Get(dto.square_type_value);
            view.SetQuest(quest);
            view.OnTransition.Subscribe(_ =>
            {
                // The overlay closes before the page changes; quest is a captured local, so it
                // outlives the subscription that Close disposes.
                Close();
                if (quest is { quest_category: CharacterQuestCategory } && CharacterquestMission.GetByQuestId(quest.quest_id) is { } mission)
                    Services.Navigator.OpenPage(new QuestSelect.CharacterQuest.CharacterQuestQuestSelectRequest(mission.unit_id, BackFromQuestScene: true));
            }).AddTo(disposable);
            view.OnStoryClose.Subscribe(_ => Close()).AddTo(disposable);
        }
        else
        {
            // Types other than burst and quest end up here, so callers should pass only weapon
            // squares besides those: 11 to 17 become weapon types 1 to 7.
            view.SetWeapon((WeaponType)(dto.square_type - 10));
            view.OnWeaponClose.Subscribe(_ => Close()).AddTo(disposable);
        }
        view.Show();
    }

    /// <summary>
    /// Holds for one closing only, as Close clears it.
    /// </summary>
    public void SetOnClose(Action? action) => onClose = action;

    public void Close()
    {
        disposable.Dispose();
        OnClose();
        // The field is emptied before the action runs, so an action that sets a new one for the
        // next result does not have it wiped.
        var after = onClose;
        onClose = null;
        after?.Invoke();
        view?.Hide();
    }

    public void Dispose()
    {
        disposable.Dispose();
        if (view is { IsDestroyed: false }) view.Destroy();
    }
}
