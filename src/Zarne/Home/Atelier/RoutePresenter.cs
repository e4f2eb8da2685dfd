/*
 * Connects the route popup to its model and to page navigation. Open prepares the model, reuses
 * the popup or creates a new one, and replaces the bindings; from then on taps change the model,
 * and the model's changes redraw the popup. A tap on a quest row goes to ToQuest instead.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Rx;
using Zarne.Navigation;
using Zarne.Quest;
using Zarne.UI;

namespace Zarne.Home.Atelier;

/// <summary>Opens the route popup for a recipe and leads from a quest row to that quest, back to the recipe afterwards.</summary>
public sealed class RoutePresenter(HomeServices services) : IDisposable
{
    private RoutePopup? popup;
    private CompositeDisposable? bindings;

    public RouteModel? Model { get; private set; }
    public RoutePopup? Popup => popup;

    public void Open(int recipeId)
    {
        if (Model is null) Model = new RouteModel(services.User, recipeId, services.QuestProgress);
        else Model.Update(recipeId);
        // Matches both no popup yet and one already destroyed.
        if (popup is not { IsDestroyed: false })
        {
            popup = RoutePopup.Create(services.Popups);
            // Tied to the popup rather than to bindings, so it is subscribed once per popup and
            // survives reopening.
            popup.OnClickClose.Subscribe(_ => services.Popups.CloseLatest()).AddTo(popup);
        }
        popup.SetView(Model);
        bindings?.Dispose();
        bindings = new CompositeDisposable();
        Bind(Model, popup, bindings);
        services.Popups.Open(popup);
    }

    private void Bind(RouteModel model, RoutePopup view, CompositeDisposable d)
    {
        d.Add(view.OnTab.Subscribe(category => model.SelectedQuestCategory.Value = category));
        d.Add(view.OnIcons.Subscribe(id => model.SelectedResourceId.Value = id));
        d.Add(view.OnContents.Subscribe(ToQuest));
        // The combined values are dropped because Switch reads both selections from the model.
        d.Add(model.SelectedQuestCategory.CombineLatest(model.SelectedResourceId, (_, _) => 0).Subscribe(_ => view.Switch(model)));
    }

    /// <summary>The quest's page; its return brings the player back to this recipe's confirmation.</summary>
    public void ToQuest(int questId)
    {
        // Needs an earlier Open, which sets Model.
        services.Navigator.OpenPage(new QuestSelect.QuestInfoRequest(questId, new BackToHomeModel(BackToPage.AtelierConfirm, Model!.RecipeId)));
        services.Popups.CloseLatest();
    }

    public void Dispose()
    {
        bindings?.Dispose();
        Model?.Dispose();
    }
}
