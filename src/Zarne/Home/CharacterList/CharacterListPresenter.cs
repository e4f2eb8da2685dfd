/*
 * Joins a character list's view, its model and the division popup. A tap on the filter button
 * opens the popup, OK writes the choice to the model's DivisionIdRP, and the subscription on that
 * property redraws the view. The model does the narrowing, while the view only draws what
 * DisplayModels returns. The subscriptions, those on a popup handed in included, end with Dispose.
 */
using System.Reactive.Disposables;
using Zarne.UI;

namespace Zarne.Home.CharacterList;

/// <summary>Draws a character list for its model and filter, opens the division choice and reports a tapped character.</summary>
public sealed class CharacterListPresenter : IDisposable
{
    private readonly CompositeDisposable disposable = new();
    private readonly CharacterListView view;
    private readonly CharacterListModel model;
    private readonly Action<int>? onCharacter;
    private readonly IPopups popups;

    /// <param name="popups">the popup layer the division choice opens on</param>
    public CharacterListPresenter(CharacterListView view, CharacterListModel model, DivisionFilterPopup? filterPopup, Action<int>? onCharacter,
        IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        this.popups = popups;
        this.view = view;
        this.model = model;
        FilterPopup = filterPopup;
        this.onCharacter = onCharacter;
        // A popup kept from an earlier presenter answers this one: its old subscriptions went with that presenter.
        if (filterPopup is { IsDestroyed: false }) Listen(filterPopup);
        // InitView draws no blocks; they come from UpdateView, by way of
        // UpdateCharacterListByFilter.
        view.InitView(model.DisplayModels());
        model.DivisionIdRP.Subscribe(UpdateCharacterListByFilter).AddTo(disposable);
        view.MergedObservable.Subscribe(id =>
        {
            if (id != 0) this.onCharacter?.Invoke(id);
        }).AddTo(disposable);
        view.OnFilter.Subscribe(_ => OpenDivisionFilterPopup()).AddTo(disposable);
        view.Show();
    }

    public DivisionFilterPopup? FilterPopup { get; private set; }

    /// <summary>
    /// The argument sets only the button's text. The rows follow DivisionIdRP, so a direct call
    /// with another id would make the two disagree.
    /// </summary>
    public void UpdateCharacterListByFilter(int? divisionId)
    {
        if (divisionId is { } id) view.FilterButton.SetDivision(id, Zarne.Master.Division.Get(id)?.name ?? string.Empty);
        else view.FilterButton.SetAll();
        view.UpdateView(model.DisplayModels());
    }

    public void OpenDivisionFilterPopup()
    {
        if (FilterPopup is not { IsDestroyed: false })
        {
            FilterPopup = DivisionFilterPopup.Create(popups);
            // Only a newly created popup is listened to here, since a second Listen on a reused
            // one would handle each OK twice.
            Listen(FilterPopup);
        }
        // The choices are refreshed on each opening, because the model's divisions may have
        // changed since the last one.
        FilterPopup.SetData(model.DivisionIdRP.Value, model.DivisionIds);
        popups.Open(FilterPopup);
    }

    private void Listen(DivisionFilterPopup popup)
    {
        popup.OnOk.Subscribe(id =>
        {
            model.DivisionIdRP.Value = id;
            popups.CloseLatest();
        }).AddTo(disposable);
        popup.OnClickClose.Subscribe(_ => popups.CloseLatest()).AddTo(disposable);
    }

    /// <summary>
    /// Ends the subscriptions only; the popup, view and model are left as they are.
    /// </summary>
    public void Dispose() => disposable.Dispose();
}
