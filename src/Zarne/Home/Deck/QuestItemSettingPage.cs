/*
 * Lets the player pick items for a quest in one of two modes, several battle items or a single
 * boost item, on one model and one view that are reused between visits. Each opening updates the
 * model, renews the subscriptions and puts back the choice held by QuestItemManager. Taps then
 * change the chosen icons in the view and the counts in the model together, and the selected id
 * list is rebuilt from the icons. QuestItemManager is written only on decide, so going back by
 * cancel leaves the earlier choice as it was.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.Deck.UI;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Deck;

/// <summary>
/// The choice of the battle items (up to the quest's limit) or of the one boost item before a quest. Nothing is sent:
/// decide writes the choice into <see cref="QuestItemManager"/>, from which the sortie shows it and the start takes it.
/// </summary>
public sealed class QuestItemSettingPage(HomeServices services) : PageBase<QuestItemSettingRequest>(services), IDisposable
{
    private QuestItemSettingModel? model;
    private QuestItemSettingView? view;
    private FilterPopup? filterPopup;
    /// <summary>
    /// Holds the subscriptions of one visit, so it is replaced on each opening; the model lives
    /// longer.
    /// </summary>
    private CompositeDisposable disposables = new();

    public override PageType PageType => PageType.QuestItemSetting;
    public override BGMType BGMType => BGMType.Briefing;

    public QuestItemSettingModel? Model => model;
    public QuestItemSettingView? View => view;
    public FilterPopup? FilterPopupView => filterPopup;

    protected override QuestItemSettingRequest DefaultRequest => new();

    protected override void Open(QuestItemSettingRequest request)
    {
        var mode = request.Mode;
        int questId = request.QuestId;
        var header = Services.Header;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle(WordManager.GetWord(mode == QuestItemSettingMode.BoostItem ? "page_title_boost_item_select" : "page_title_quest_item_select"));
        Services.CommonBackground?.SwitchBlack();

        // An unknown quest gives a limit of 0, with which no battle item can be added. The boost
        // mode doesn't check this limit here.
        int limit = Zarne.Master.Quest.Get(questId)?.quest_item_num ?? 0;
        if (model is null) model = new QuestItemSettingModel(Services.User, mode, limit);
        else model.Update(mode, limit);
        if (view is not { IsDestroyed: false }) view = QuestItemSettingView.Create();
        model.UpdateFilter();
        view.SetView(model);
        view.SelectReset();
        // Subscribed before the earlier choice is put back, so that count changes made by Add
        // reach the view.
        Presentation();
        if (mode == QuestItemSettingMode.BattleItem)
        {
            // Add stops at the limit: with five stored ids and a limit of 3, the first three are
            // put back and the rest are passed over.
            foreach (var id in QuestItemManager.GetRawItemIdList ?? []) Add(id);
        }
        else if (QuestItemManager.GetRawBoostItemId is { } boost and not 0)
        {
            // A stored id of 0 means no boost item, so nothing is put back for it.
            Add(boost);
        }
        // Add sets this too, but it doesn't run when there was no earlier choice, and the button
        // must then be off.
        view.SetResetInteractable(model.SimulateUseItem.SelectCount > 0);
        view.Show();
        // the page's explanation, once per player
        Services.HowToPlay.OpenIfUnread((mode == QuestItemSettingMode.BoostItem
            ? TutorialType.QuestBoostItemSettingPage : TutorialType.QuestBattleItemSettingPage), true);
    }

    private void Presentation()
    {
        // A disposed CompositeDisposable disposes whatever is added to it, so a new one has to
        // follow before subscribing again.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        var m = model!;
        var v = view!;
        // Either count changing passes the item itself on; the two values are only the trigger.
        foreach (var use in m.SimulateUseItem.Models)
            use.Possession.CombineLatest(use.Use, (_, _) => use).Subscribe(v.UpdateAvailable).AddTo(disposables);
        v.OnDecide.Subscribe(_ => Decide()).AddTo(disposables);
        v.OnCancel.Subscribe(_ => BackManager.Back()).AddTo(disposables);
        v.OnReset.Subscribe(_ => Reset()).AddTo(disposables);
        v.OnSelect.Subscribe(Select).AddTo(disposables);
        v.OnRemove.Subscribe(Remove).AddTo(disposables);
        v.OnClickFilter.Subscribe(_ => OpenFilterPopup()).AddTo(disposables);
    }

    // Made once; its handlers live with the popup, the model and view they read are the page's of the moment.
    public void OpenFilterPopup()
    {
        if (filterPopup is not { IsDestroyed: false })
        {
            var popup = FilterPopup.Create(Popups);
            popup.SetData(WordManager.GetWord("title_filter"), string.Empty, WordManager.GetWord("btn_ok"), WordManager.GetWord("btn_cancel"));
            // The popup stays bound to this model's filter, which holds because the page updates
            // its model instead of making another.
            popup.AddFilter(model!.ListWithFilterSort.TypeFilter);
            Zarne.Engine.Rx.LifetimeExtensions.AddTo(popup.OnClickPositive.Subscribe(_ =>
            {
                Popups.CloseLatest();
                model?.UpdateFilter();
                if (model is not null && view is { IsDestroyed: false }) view.SetView(model);
            }), popup);
            Zarne.Engine.Rx.LifetimeExtensions.AddTo(popup.OnClickNegative.Subscribe(_ => Popups.CloseLatest()), popup);
            filterPopup = popup;
        }
        Popups.Open(filterPopup);
    }

    /// <summary>A tapped owned item: one more battle item while places are left; a boost item replaces the chosen one.</summary>
    public void Select(int id)
    {
        // A boost choice is emptied first, so Add always leaves one item.
        var m = model!;
        if (m.SettingMode == QuestItemSettingMode.BoostItem) Reset();
        else if (m.SimulateUseItem.SelectCount >= m.MaxCount) return;
        Add(id);
    }

    /// <summary>
    /// Shared by taps and by the restoring in Open, which is why it checks the limit itself. The
    /// icon must be in the view before UpdateSelection reads the icons.
    /// </summary>
    private void Add(int id)
    {
        var m = model!;
        if (m.SettingMode == QuestItemSettingMode.BattleItem && view!.ChosenIcons.Count >= m.MaxCount) return;
        view!.AddChosen(id, m.SettingMode == QuestItemSettingMode.BoostItem);
        m.SimulateUseItem.Add(id);
        UpdateSelection();
    }

    /// <summary>
    /// Takes the icon and not just its id, so that among several icons of one item the tapped one
    /// goes.
    /// </summary>
    private void Remove(ItemIcon icon)
    {
        model!.SimulateUseItem.Remove(icon.ItemID);
        view!.RemoveChosen(icon);
        UpdateSelection();
    }

    /// <summary>
    /// Empties only the choice on the page; what QuestItemManager holds stays until Decide.
    /// </summary>
    public void Reset()
    {
        view!.SelectReset();
        model!.SimulateUseItem.Clear();
        UpdateSelection();
    }

    /// <summary>
    /// The icons are the source of the id list, in their order: icons of items 7, 7 and 9 hand over
    /// 7, 7, 9. Call it after each change of the icons.
    /// </summary>
    private void UpdateSelection()
    {
        model!.SimulateUseItem.UpdateSelectIDList(view!.ChosenIcons.Select(i => i.ItemID));
        view.SetResetInteractable(model.SimulateUseItem.SelectCount > 0);
    }

    /// <summary>
    /// An empty choice is a valid decision: it stores an empty battle list or clears the boost
    /// item, so the earlier choice doesn't survive it.
    /// </summary>
    public void Decide()
    {
        var m = model!;
        if (m.SettingMode == QuestItemSettingMode.BattleItem)
        {
            QuestItemManager.ClearItemList();
            QuestItemManager.SetItemList(m.SimulateUseItem.SelectIDList);
        }
        else if (m.SimulateUseItem.SelectIDList.Count > 0)
        {
            QuestItemManager.SetBoostItem(m.SimulateUseItem.SelectIDList[0]);
        }
        else
        {
            QuestItemManager.ClearBoostItem();
        }
        BackManager.Back();
    }

    /// <summary>
    /// Ends the visit's subscriptions but keeps the model and the view for the next opening.
    /// </summary>
    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.Hide();
        disposables.Dispose();
    }

    /// <summary>Never on the back stack: decide and cancel return to the sortie.</summary>
    public override void RegisterToBackStack() { }

    /// <summary>
    /// The model is disposed here and not in Close, since later visits use it again.
    /// </summary>
    public void Dispose()
    {
        disposables.Dispose();
        model?.Dispose();
    }
}
