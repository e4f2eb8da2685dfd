/*
 * Runs the character list's view, model and presenter together on a headless bed. Two divisions
 * and three characters are installed as master rows, the model is filled, and only then is the
 * presenter built over both. The tests act through button presses, popup clicks or direct calls
 * and read the outcome back from the view or the model. A division choice travels from the filter
 * popup through the presenter into the model's `DivisionIdRP`, and from there shows as active or
 * inactive division blocks and as the filter button's text.
 */
using Zarne.Home.CharacterList;
using Zarne.Master;
using Zarne.Tests.Player;

namespace Zarne.Tests.Home.CharacterList;

/// <summary>The character list drawn headless: blocks by division ascending, marks, the division choice and the tap.</summary>
public sealed class CharacterListViewTests : IDisposable
{
    private readonly ServerPageTestBed _bed = new(t =>
    {
        // Division 2 is installed before division 1, so an ascending list cannot come from the
        // order of the rows.
        PlayerFixture.Install(t, Division.Table, new Division { division_id = 2, name = "B" }, new Division { division_id = 1, name = "A" });
        PlayerFixture.Install(t, Character.Table,
            new Character { character_id = 11, name = "K", division_id = 2 }, new Character { character_id = 12, name = "L", division_id = 1 },
            new Character { character_id = 13, name = "M", division_id = 2 });
    });

    private readonly List<int> _tapped = new();
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();
    private readonly CharacterListModelInArchive _model = new();
    private readonly CharacterListViewInScenarioArchive _view;
    private readonly CharacterListPresenter _presenter;

    public CharacterListViewTests()
    {
        // Field initialisers run before this body, so the bed already stands when
        // `CanvasManager.Instance` is read.
        _view = CharacterListView.Build<CharacterListViewInScenarioArchive>(CanvasManager.Instance!.PageParent, "CharacterList", 0, 0, 0, 0);
        _model.UpdateCharacters([(11, true), (12, false), (13, true)]);
        _presenter = new CharacterListPresenter(_view, _model, null, _tapped.Add, _popups);
        _bed.Settle();
    }

    public void Dispose()
    {
        // Taken down in reverse order of building: the presenter holds the view and the model, and
        // the view lives on the bed's canvas.
        _presenter.Dispose();
        _model.Dispose();
        _bed.Dispose();
    }

    [Fact]
    public void Divisions_are_listed_ascending_and_a_tap_reports_its_character()
    {
        // Blocks are compared by sibling index, which is the order on screen, and hidden blocks
        // are left out.
        Assert.Equal([1, 2], _view.Divisions.Where(d => d.GameObject.ActiveSelf).OrderBy(d => d.Transform.GetSiblingIndex()).Select(d => d.DivisionID));
        Assert.Equal([11, 13], _view.Divisions.Single(d => d.DivisionID == 2).Contents.Select(c => c.character_id));

        // Index 1 within division 2 is character 13, as 11 stands before it and 12 belongs to
        // division 1.
        _view.Divisions.Single(d => d.DivisionID == 2).Contents[1].Button.Press();
        _bed.Settle();
        Assert.Equal([13], _tapped);
    }

    [Fact]
    public void Marks_follow_the_latest_set_of_ids()
    {
        _view.SetCharacterExclamation([12]);
        // The second call replaces the first set instead of adding to it, so 12 loses its mark.
        _view.SetCharacterExclamation([11]);
        var marked = _view.Divisions.SelectMany(d => d.Contents).Where(c => c.IsExclamationShown).Select(c => c.character_id);
        Assert.Equal([11], marked);
    }

    [Fact]
    public void Choosing_a_division_narrows_the_list_and_all_shows_every_division_again()
    {
        _presenter.OpenDivisionFilterPopup();
        _bed.Settle();
        var popup = _presenter.FilterPopup!;
        _bed.Click(popup.ButtonOf(1));
        _bed.Click(popup.BtnOk);
        // The choice reaches the model as the division's id, here 1, and the button shows that
        // row's name.
        Assert.Equal(1, _model.DivisionIdRP.Value);
        Assert.Equal("A", _view.FilterButton.Shown);
        Assert.Equal([1], _view.Divisions.Where(d => d.GameObject.ActiveSelf).Select(d => d.DivisionID));

        _presenter.OpenDivisionFilterPopup();
        _bed.Settle();
        // Null stands for the choice of all divisions. The popup from the first opening is clicked
        // again, so reopening must reuse it.
        _bed.Click(popup.ButtonOf(null));
        _bed.Click(popup.BtnOk);
        Assert.Null(_model.DivisionIdRP.Value);
        Assert.Equal(WordManager.GetWord("filter_sort_all"), _view.FilterButton.Shown);
        Assert.Equal(2, _view.Divisions.Count(d => d.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_popup_handed_on_to_the_next_presenter_still_applies_its_choice()
    {
        _presenter.OpenDivisionFilterPopup();
        _bed.Settle();
        var popup = _presenter.FilterPopup!;
        _bed.Click(popup.BtnOk);
        _presenter.Dispose();
        Assert.Empty(_popups.Stack);

        // The archive's next visit of its character tab gives the kept popup to a new presenter.
        using var next = new CharacterListPresenter(_view, _model, popup, _tapped.Add, _popups);
        next.OpenDivisionFilterPopup();
        _bed.Settle();
        // The popup handed in is reused, and its OK must now reach the model through the new
        // presenter, although the old one has been disposed.
        Assert.Same(popup, next.FilterPopup);
        _bed.Click(popup.ButtonOf(2));
        _bed.Click(popup.BtnOk);
        Assert.Equal(2, _model.DivisionIdRP.Value);
        Assert.Equal([2], _view.Divisions.Where(d => d.GameObject.ActiveSelf).Select(d => d.DivisionID));
        Assert.Empty(_popups.Stack);
    }

    [Fact]
    public void Without_characters_the_archive_text_shows()
    {
        // The only entry has id 0, which has no master row, and it has to count as an empty list.
        _model.UpdateCharacters([(0, false)]);
        _presenter.UpdateCharacterListByFilter(null);
        Assert.True(_view.IsNoDataShown);
        Assert.All(_view.Divisions, d => Assert.False(d.GameObject.ActiveSelf));
    }
}
