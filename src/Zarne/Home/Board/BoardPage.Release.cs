/*
 * Carries a square's release from the question to the result. OpenReleaseQuestion freezes the
 * selection in a BoardReleaseDTO, and a yes hands it to Release, which asks the server and
 * prepares the voice. On success the answer goes into the LocalUser first, then the square's
 * effect plays, then the model and view are rebuilt from the new records. OpenResult finally picks
 * an effect, popup or page by the kind of square, and closing it selects the released square
 * again. The popups, the effect and the result page are kept in fields shared with the rest of
 * BoardPage.
 */
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.Board.UI;
using Zarne.Master;
using Zarne.Net;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Board;

public sealed partial class BoardPage
{
    private void OpenReleaseQuestion()
    {
        var m = model!;
        // Both selections must be present. A box id of 0 is a valid choice, for a square without
        // material, and only null stops here.
        if (m.SelectedSquareID.Value is not { } squareId || m.SelectedBoxID.Value is not { } boxId) return;
        if (m.FindSquare(squareId) is not { } row) return;
        // Fixed before the question opens, so a selection changed in the meantime does not alter
        // what is sent.
        var dto = new BoardReleaseDTO(m.UnitID, m.BoardType, (int)currentSheetType, squareId, row.Type, row.Value, row.MaterialGroupId, boxId);
        // The popup is made once and reused, so SetData has to run each time to give the yes
        // button the current dto.
        confirmPopup ??= ConfirmReleaseBoardPopup.Create(Popups, Services.User);
        confirmPopup.SetData(string.Empty, WordManager.GetWord("btn_yes"), WordManager.GetWord("btn_no"), () =>
        {
            Release(dto);
            HideDetailView();
            Popups.CloseLatest();
        }, () => Popups.CloseLatest());
        var box = BoardSquareMaterial.Get(row.MaterialGroupId, boxId);
        confirmPopup.UpdateView(BoardExtensions.GetConfirmMessage((BoardSquareType)row.Type, m.Name, row.Value), row.Type,
            Services.User.Gold.Value, box);
        Popups.Open(confirmPopup);
    }

    /// <summary>
    /// One value once the character's board voices are registered; at once without a sound service. A sheet the
    /// content server lacks only silences the voice: the release the server made is applied all the same.
    /// </summary>
    private IObservable<float> DownloadVoice(int characterId) =>
        Services.Sound is { } sound
            ? sound.DownLoadAndRegisterCueSheet(CueSheetName.GetBoard(characterId), ignoreNotFound: true).Aggregate(0f, (_, p) => p)
            : Observable.Return(1f);

    private void Release(BoardReleaseDTO dto)
    {
        // On success it stays up through the request, the voice download and the square's effect,
        // until the view is refreshed.
        Services.Loading.Show(LoadingType.Mini);
        // Copied now because the model may be gone by the time the answer arrives.
        int characterId = model!.CharacterId;
        var sent = API.ReleaseBoardSquare(dto.unitId, dto.square_id, dto.box_id, dto.sheet_no).Take(1);
        // Zip waits for both sides, so a refusal too is shown only after the voice step has ended.
        // DownloadVoice folds its progress into one last value: steps of 0.2, 0.7 and 1 give a
        // single 1 at completion, and no steps at all give the seed 0. An error on either side
        // goes to the handler below.
        sent.Zip(DownloadVoice(characterId), (request, _) => request).Subscribe(request =>
        {
            // A refusal handed back opened nothing: it is shown, and the sheet stays as it was.
            if (request.ResponseStatusCode != ResStatusCode.Success || request.Response is not { } response)
            {
                Services.Loading.Hide();
                Popups.Errors.ShowRefusal(request.ResponseStatusCode);
                return;
            }
            // The records must be stored before AfterEffect runs, since model.Update computes its
            // flags from them.
            var user = Services.User;
            user.Update(response.TUser);
            user.Update(response.TUserBoard);
            user.Update(response.TUserItemList);
            user.Update(response.TUserArchiveList);
            UISound.PlaySE(SE.NodeOpen);
            // Status squares open with the sound effect alone; other groups also get the
            // character's voice, which is skipped without a sound service.
            if (BoardUtility.ConvertToGroup((BoardSquareType)dto.square_type) != BoardSquareTypeGroup.StatusUp)
                voice = Services.Sound?.PlayVoice(CueName.GetBoard(characterId), lipsync: true);
            var square = view?.GetSquareContent(dto.square_id);
            void AfterEffect()
            {
                // The page may have dropped its model or view while the effect was playing.
                if (model is null || view is null) return;
                // The whole sheet is recomputed, because one open square can make its children
                // reachable and the materials spent can put other squares out of reach. SetView
                // must follow, as it shows this model.
                model.Update(model.UnitID, (BoardSheetType)dto.sheet_no);
                view.SetView(model, boardLockedState);
                view.SwitchBoardBtnActive(currentSheetType == BoardSheetType.Board1);
                Services.Loading.Hide();
                OpenResult(dto, () =>
                {
                    // Looked up again on closing, because the view may have changed or gone since
                    // the effect began.
                    if (view?.GetSquareContent(dto.square_id) is { } released) SelectContent(released);
                });
            }
            // With no content to animate, the follow-up runs at once.
            if (square is null) AfterEffect();
            else square.OpenEffect(AfterEffect);
        }, e =>
        {
            Services.Loading.Hide();
            Log.Error("error : " + e.Message);
        }).AddTo(disposable);
    }

    private void OpenResult(BoardReleaseDTO dto, Action onClose)
    {
        var type = (BoardSquareType)dto.square_type;
        // The guards matter inside the Special group: item squares get the reward popup, unique
        // skills and initial SP the message popup. Special squares matching neither guard, and
        // groups without a case, fall to the overlay page.
        switch (BoardUtility.ConvertToGroup(type))
        {
            case BoardSquareTypeGroup.StatusUp:
                OpenResultEffect(dto, onClose);
                break;
            case BoardSquareTypeGroup.Special when type == BoardSquareType.GetItem:
                OpenResultPopup(dto, onClose);
                break;
            case BoardSquareTypeGroup.Special when type is BoardSquareType.ReleaseUniqueSkill or BoardSquareType.InitialSP:
                OpenCommonResultPopup(dto, onClose);
                break;
            default:
                OpenResultPage(dto, onClose);
                break;
        }
    }

    public void OpenResultEffect(BoardReleaseDTO dto, Action onClose)
    {
        // Blocks touches until the completion callback hides the guard again.
        Services.TouchGuard.Show();
        // Each run destroys its effect at the end, so the field can hold a destroyed object and a
        // new one is then built beside the view. The view must exist at this point.
        if (statusUpEffect is null || statusUpEffect.IsDestroyed) statusUpEffect = BoardResultStatusUpEffect.Create(view!.Transform.Parent!);
        // The callback keeps this local, so it destroys the effect it was set on even if the field
        // has changed.
        var effect = statusUpEffect;
        effect.SetView(dto);
        effect.SetOnComplete(() =>
        {
            onClose();
            GameObject.Destroy(effect.GameObject);
            Services.TouchGuard.Hide();
        });
        // Started last, once the data and the completion callback are in place.
        effect.Execute();
    }

    public void OpenResultPopup(BoardReleaseDTO dto, Action onClose)
    {
        resultPopup ??= BoardResultPopup.Create(Popups);
        // For an item square the value is the key of a reward row, not an amount. Without that row
        // the popup still opens, with an empty name and no icon set here.
        var reward = BoardSquareReward.Get(dto.square_type_value);
        var name = reward is null ? string.Empty : ResourceName.GetName(reward.resource_type, reward.resource_id);
        resultPopup.SetDataWithItemGet(WordManager.GetWord("board_result_title_get_item"), WordManager.GetWordFormat("board_msg_result_get_item", name),
            () => Popups.CloseLatest(onClose));
        if (reward is not null) resultPopup.SetResourceIcon(reward.resource_type, reward.resource_id, reward.resource_value_id, reward.amount);
        Popups.Open(resultPopup);
    }

    public void OpenCommonResultPopup(BoardReleaseDTO dto, Action onClose)
    {
        // The same popup object serves item rewards, so its contents are set anew before each
        // opening.
        resultPopup ??= BoardResultPopup.Create(Popups);
        string title = string.Empty, second = string.Empty, description = string.Empty;
        switch ((BoardSquareType)dto.square_type)
        {
            case BoardSquareType.InitialSP:
                title = WordManager.GetWord("baord_result_title_get_initial_sp");
                second = WordManager.GetWord("board_result_second_title_initial_sp");
                description = WordManager.GetWordFormat("board_msg_result_get_initial_sp", dto.square_type_value);
                break;
            case BoardSquareType.ReleaseUniqueSkill:
                title = WordManager.GetWordFormat("baord_result_title_release_unique_skill", dto.square_type_value);
                second = WordManager.GetWordFormat("board_result_second_title_unique_skill", dto.square_type_value);
                var skills = UnitSkill.Get(dto.unitId);
                // The value is the skill's slot: 3 reads passive_skill_id_3 and 2 reads
                // passive_skill_id_2. Other slots, or a unit without a skill row, give 0.
                int skillId = dto.square_type_value switch
                {
                    3 => skills?.passive_skill_id_3 ?? 0,
                    2 => skills?.passive_skill_id_2 ?? 0,
                    _ => 0,
                };
                description = Skill.Get(skillId)?.description ?? string.Empty;
                break;
        }
        // An empty description is passed as null, so the popup can tell that there is none.
        resultPopup.SetDataWithMessage(title, second, description.Length == 0 ? null : description, () => Popups.CloseLatest(onClose));
        Popups.Open(resultPopup);
    }

    public void OpenResultPage(BoardReleaseDTO dto, Action onClose)
    {
        // Releases the page of the previous result before its reference is replaced.
        resultPage?.Dispose();
        resultPage = new BoardResultOverlayPage(Services);
        resultPage.Open(dto);
        resultPage.SetOnClose(onClose);
    }
}
