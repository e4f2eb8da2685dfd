using Zarne.Player;
using Zarne.UI;

namespace Zarne.Home.Item;

/// <summary>Drives the recipe list of the possession page: filter, sort, order and the recipe's detail.</summary>
public sealed class RecipeListPresenter(LocalUser user, IPopups popups) : FilterSortListPresenter<RecipeListModel, RecipeListView>(popups)
{
    protected override string ListName => "recipe list";

    public void UpdateModel()
    {
        if (Model is null) Model = new RecipeListModel(user);
        else Model.Update();
    }

    protected override void SubscribeIcons(RecipeListView view) =>
        view.OnClickIcon.SubscribeGuarded(icon => OpenDetailPopup(icon.RecipeID), "RecipeListPresenter.OnClickIcon").AddTo(Disposable);

    public override void UpdateView()
    {
        View!.SetView(Model!);
        View.Show();
    }

    public void OpenDetailPopup(int recipeId)
    {
        if (user.FindRecipeIgnoreTerm(recipeId) is not { } recipe) return;
        var popup = Popups.Shared.RecipeDetail;
        popup.SetData(recipe);
        Popups.Open(popup);
    }

    /// <summary>The kind filter is added once, when the popup is made.</summary>
    protected override void FillFilters(FilterPopup popup, bool created)
    {
        if (created) popup.AddFilter(Model!.ListWithFilterSort.TypeFilter);
    }
}
