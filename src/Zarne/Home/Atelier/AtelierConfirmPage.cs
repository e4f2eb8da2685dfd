/*
 * Takes one recipe from confirmation to finished craft. Prepare creates or refreshes the model and
 * view and loads the scene pictures, then Open fills and shows the view. A tap on the execute
 * button runs a chain in which each step starts the next: Execute, JudgeGold, CreateAPI, the
 * making scene, the result overlay and finally AfterResult. The model, view and popups are kept
 * between visits, and a destroyed view, boost popup or making popup is created again. The boost
 * choice is static in AtelierConfirmModel, so it is not tied to this page's lifetime.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Atelier;

/// <summary>
/// Crafting one recipe: its materials against what is held, the gold, a boost item and the way to where
/// the materials drop. Nothing is sent without every material, in term, with room for a weapon and the
/// gold (or crystals for the shortfall); a refused answer is shown and nothing is applied.
/// </summary>
public sealed class AtelierConfirmPage(HomeServices services) : PageBase<AtelierConfirmRequest>(services), IDisposable
{
    /// <summary>
    /// How long the making scene stays open, measured by the timer in OpenMakeAnimation and not by
    /// the animation itself.
    /// </summary>
    public static readonly TimeSpan MakeAnimationLength = TimeSpan.FromSeconds(2);
    /// <summary>
    /// These ids choose both the pictures loaded in Prepare and the ones AtelierMakeAnimationPopup
    /// shows, so the two uses must agree.
    /// </summary>
    public const int BG_ID_FOR_ITEM = 0;
    public const int BG_ID_FOR_WEAPON = 1;

    /// <summary>
    /// Holds the button and popup subscriptions, the craft request and the scene timer. It is
    /// released in Dispose and not in Close, so hiding the page does not cancel a request under
    /// way.
    /// </summary>
    private readonly CompositeDisposable disposable = new();
    private AtelierConfirmModel? model;
    private AtelierConfirmView? view;
    private ItemSelectPopup? itemSelectPopup;
    private RoutePresenter? routePresenter;
    private AtelierMakeAnimationPopup? makeAnimationPopup;
    private readonly AtelierResultOverlayPage resultOverlay = new(services);

    public override PageType PageType => PageType.AtelierConfirm;
    public override BGMType BGMType => BGMType.Base;
    /// <summary>
    /// Before the first Prepare there is no model, and the default background applies.
    /// </summary>
    public override BGType BGType => model?.ResourceType switch
    {
        ResourceType.Weapon => BGType.AtelierWeapon,
        ResourceType.Item => BGType.AtelierItem,
        _ => BGType.Default,
    };

    public AtelierConfirmModel? Model => model;
    public AtelierConfirmView? View => view;
    public ItemSelectPopup? BoostPopup => itemSelectPopup;
    public RoutePresenter? Route => routePresenter;
    public AtelierMakeAnimationPopup? MakeAnimation => makeAnimationPopup;
    public AtelierResultOverlayPage ResultOverlay => resultOverlay;

    protected override IObservable<Unit> Prepare(AtelierConfirmRequest request)
    {
        int recipeId = request.RecipeId;
        if (model is null) model = new AtelierConfirmModel(Services.User, Services.Campaigns, recipeId);
        else model.Update(recipeId);
        Services.Header?.SetTitle(WordManager.GetWord(model.ResourceType == ResourceType.Weapon ? "recipe_weapon_title" : "recipe_item_title"));
        // True for a view never made and for one already destroyed. Initialize runs only for a new
        // view; subscribing again to a kept one would make a single tap act twice.
        if (view is not { IsDestroyed: false })
        {
            view = AtelierConfirmView.Create();
            Initialize();
        }
        view.Hide();
        // Zip gives a value only when both sides do. LastOrDefaultAsync turns the base preparation
        // into exactly one value, even if it yields none or several, so the page opens once both
        // are done.
        return Observable.Zip(base.Prepare(request).LastOrDefaultAsync(), LoadMakeAnimationPictures(view.GameObject))
            .Select(_ => Unit.Default).Take(1);
    }

    // Both make-animation scenes, held by the view; a picture the content lacks leaves its box plain.
    private static IObservable<Unit> LoadMakeAnimationPictures(GameObject owner)
    {
        var loads = new[] { BG_ID_FOR_ITEM, BG_ID_FOR_WEAPON }.Select(id =>
        {
            var path = AssetPath.ToAtelierMakeAnimBG(id);
            if (!Zarne.Content.AssetBundleManagerEx.IsExist(path))
            {
                // A missing picture is logged and counted as loaded; without this value the Zip
                // below would never yield and the page could not open.
                Log.Warning("工房の演出画像がない " + path);
                return Observable.Return(Unit.Default);
            }
            return Zarne.Content.ResourceLoader.LoadFromAssetBundleAsync<Zarne.Engine.Content.TextureData>(path, owner, autoRetry: true, askRetry: false)
                .LastOrDefaultAsync().Select(_ => Unit.Default);
        });
        return Observable.Zip(loads).Select(_ => Unit.Default);
    }

    private void Initialize()
    {
        view!.OnClickExecute.SubscribeGuarded(_ => Execute(), "AtelierConfirmPage.OnClickExecute").AddTo(disposable);
        view.OnClickBoost.SubscribeGuarded(_ => OpenBoostPopup(), "AtelierConfirmPage.OnClickBoost").AddTo(disposable);
        view.OnClickRoute.SubscribeGuarded(_ => OpenRoute(), "AtelierConfirmPage.OnClickRoute").AddTo(disposable);
    }

    protected override void Open(AtelierConfirmRequest request)
    {
        Services.Header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        UpdateView();
        view!.Show();
        // Runs last, since the route opens over a page that is already filled and shown.
        if (request.BackFromQuestScene) OnBackFromQuestScene(model!.ResourceType);
    }

    /// <summary>Back from a quest the route led to: the way back runs through the workshop, and the route opens again.</summary>
    private void OnBackFromQuestScene(ResourceType kind)
    {
        // Registered from the outermost page inward, so the workshop top, added last, is the
        // nearest step back.
        BackManager.Register(PageRequest.Of(PageType.Top));
        BackManager.Register(PageRequest.Of(PageType.FacilityTop));
        BackManager.Register(new AtelierTopRequest(kind));
        OpenRoute();
    }

    public void UpdateView() => view?.SetView(model!);

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.Hide();
    }

    /// <summary>
    /// The request is built afresh without the quest flag, so coming back this way does not open
    /// the route again.
    /// </summary>
    public override void RegisterToBackStack() => BackManager.Register(new AtelierConfirmRequest(model?.RecipeID ?? 0));

    public void OpenRoute()
    {
        // Created on first use, then kept for later openings until Dispose.
        routePresenter ??= new RoutePresenter(Services);
        routePresenter.Open(model!.RecipeID);
    }

    private void Execute()
    {
        var m = model!;
        var user = Services.User;
        // Looks the recipe up in the player's list for its kind. A missing list gives null, which
        // is treated below like a recipe out of term. The cast gives both branches one common
        // type.
        var recipe = m.ResourceType == ResourceType.Weapon
            ? (RecipeModel?)user.UserRecipeList?.WeaponRecipeList.FirstOrDefault(r => r.RecipeID == m.RecipeID)
            : user.UserRecipeList?.ItemRecipeList.FirstOrDefault(r => r.RecipeID == m.RecipeID);
        if (recipe is null || !UserRecipeList.InTerm(recipe))
        {
            Popups.OpenOutOfTermPopup(BackManager.Back);
            return;
        }
        // The button stands disabled without the materials; a stale tap is not sent either.
        if (!m.HasMaterials) return;
        // Only weapons need free room. JudgeGold is passed as the continuation, so the gold is
        // looked at after the room check.
        if (m.ResourceType == ResourceType.Weapon) JudgeCondition.JudgeWeaponCountInHome(Services.User, Navigator, Popups, JudgeGold);
        else JudgeGold();
    }

    /// <summary>
    /// Compares the gold held with NeedGold, which already has the campaign discount taken off: a
    /// cost of 1000 at 30 % off asks for 700. Enough gold sends the craft without an exchange; a
    /// shortfall leads to the crystal offer.
    /// </summary>
    private void JudgeGold()
    {
        var m = model!;
        JudgeCondition.JudgeHaveResource(Services.User, Navigator, Popups, new ResourcePair(ResourceType.Gold, 0, m.NeedGold, 0), () => CreateAPI(false),
            OpenFillDeficitPopup);
    }

    private void OpenFillDeficitPopup()
    {
        // The same deficit object feeds the popup and the crystal check, so the amount shown is
        // the amount tested.
        var fill = new FillDeficitModel(Services.User, model!.NeedGold);
        var offer = Popups.Shared.FillDeficit;
        offer.SetData(fill, () => JudgeExchangeCrystal(fill), () => Popups.CloseLatest());
        Popups.Open(offer);
    }

    private void JudgeExchangeCrystal(FillDeficitModel fill) =>
        JudgeCondition.JudgeHaveResource(Services.User, Navigator, Popups, new ResourcePair(ResourceType.Crystal, 3, fill.NeedCrystal, 0), () =>
        {
            CreateAPI(true);
            Popups.CloseLatest();
        }, () => Popups.CloseLatest());

    /// <summary>
    /// Sends the craft and applies the answer; isExchangeCrystal tells the server to cover missing
    /// gold with crystals.
    /// </summary>
    private void CreateAPI(bool isExchangeCrystal)
    {
        var m = model!;
        // Copied before sending, because the callbacks run later, when the shared model or the
        // static boost choice may have changed.
        int recipeId = m.RecipeID, boost = AtelierConfirmModel.BoostItemID;
        var kind = m.ResourceType;
        // Each way out of the request, answer or error, has to hide this again.
        Services.Loading.Show(LoadingType.Mini);
        API.RecipeCreate(recipeId, boost, isExchangeCrystal).Take(1).Subscribe(request =>
        {
            Services.Loading.Hide();
            // A refused craft took nothing: it is shown and the page stays as it was.
            if (request.ResponseStatusCode != ResStatusCode.Success)
            {
                Popups.Errors.ShowRefusal(request.ResponseStatusCode);
                return;
            }
            var result = request.Response.UpdateResourceResult;
            var user = Services.User;
            Action after;
            if (kind == ResourceType.Weapon)
            {
                AttributionManager.Instance.TrackCreateWeapon();
                // The answer's changes to the player's data are applied before the page is redrawn
                // below.
                user.UpdateResource(result);
                var made = result?.TUserWeaponList.FirstOrDefault();
                var weapon = made is null ? null : Zarne.Master.Weapon.Get(made.WeaponId);
                after = () => { if (weapon is not null) resultOverlay.OpenWeapon(weapon, () => AfterResult(recipeId, boost)); };
            }
            else
            {
                AttributionManager.Instance.TrackCreateItem();
                int itemId = m.ResourceID;
                // Must be read before UpdateResource changes the held amount. With 3 held and 5 in
                // the answer, the overlay is told of 2 made; if the answer does not list the item,
                // the gain is 0.
                int before = user.Item.TryGetValue(itemId, out var held) ? held.amount : 0;
                int now = result?.TUserItemList.FirstOrDefault(i => i.ItemId == itemId)?.Amount ?? before;
                var item = Zarne.Master.Item.Get(itemId);
                user.UpdateResource(result);
                after = () => { if (item is not null) resultOverlay.OpenItem(item, now - before, () => AfterResult(recipeId, boost)); };
            }
            // Redraws gold and materials at once, while the result itself waits in the after
            // action until the scene has ended.
            UpdateView();
            OpenMakeAnimation(kind, after);
        }, e =>
        {
            // A failed request only ends the loading display and is logged; no resources are
            // applied and no scene plays.
            Services.Loading.Hide();
            Log.Error("error : " + e.Message);
        }).AddTo(disposable);
    }

    /// <summary>The recipe read again; a boost item used up is dropped from the choice.</summary>
    private void AfterResult(int recipeId, int boost)
    {
        // Update works the price out again as well, so a change in the campaign rate shows after
        // the craft.
        model!.Update(recipeId);
        if (boost != 0 && Services.User.ItemCount(boost) < 1) AtelierConfirmModel.UpdateBoostItemID(0);
        UpdateView();
    }

    private void OpenMakeAnimation(ResourceType kind, Action? after)
    {
        if (makeAnimationPopup is not { IsDestroyed: false }) makeAnimationPopup = AtelierMakeAnimationPopup.Create(Popups);
        Popups.Open(makeAnimationPopup);
        makeAnimationPopup.Play(kind);
        // The timer runs on game time and ends the scene whether or not a graph plays it. The
        // popup is closed first, and only then does the after action open the result.
        Observable.Timer(MakeAnimationLength, Services.Shell.Context.Schedulers.GameTime).Subscribe(_ =>
        {
            Popups.CloseLatest();
            after?.Invoke();
        }).AddTo(disposable);
    }

    private void OpenBoostPopup()
    {
        var m = model!;
        var category = m.ResourceType == ResourceType.Weapon ? ItemType.BoostWeapon : ItemType.BoostItem;
        var now = TimeEx.NowDateTime;
        // Offers only items of the matching category that are held and in term, in id order. An
        // empty list still opens the popup.
        var list = Services.User.Item.Values.OrderBy(i => i.id)
            .Where(i => i.Category == category && i.amount > 0 && i.InTerm(now)).ToList();
        if (itemSelectPopup is not { IsDestroyed: false })
        {
            itemSelectPopup = ItemSelectPopup.Create(Popups);
            // Subscribed once for each popup created, as the popup is reused on later openings.
            itemSelectPopup.OnClick.SubscribeGuarded(content =>
            {
                // Any button other than Select stores 0, which clears the choice.
                AtelierConfirmModel.UpdateBoostItemID(content.CurrentButtonType == ItemSelectPopupContent.ButtonType.Select ? content.ItemModel?.id ?? 0 : 0);
                UpdateView();
                Popups.CloseLatest();
            }, "AtelierConfirmPage.itemSelectPopup.OnClick").AddTo(disposable);
            itemSelectPopup.OnClickClose.Subscribe(_ => Popups.CloseLatest()).AddTo(disposable);
        }
        // Set on every opening, because amounts, terms, the recipe's kind and the current choice
        // may differ from last time.
        itemSelectPopup.SetData(list, ItemSelectPopupContent.ButtonType.Select, AtelierConfirmModel.BoostItemID);
        Popups.Open(itemSelectPopup);
    }

    /// <summary>
    /// Ends the page for good: a disposed CompositeDisposable disposes at once whatever is added
    /// later, so the page cannot be used again.
    /// </summary>
    public void Dispose()
    {
        disposable.Dispose();
        routePresenter?.Dispose();
        resultOverlay.Dispose();
    }
}
