/*
 * Shows one unit's detail as an overlay with its own header. Open first tears down what an earlier
 * opening left, then builds model, view and header, subscribes to the view's streams and fills it
 * through UpdateView. Close and a repeated Open both go through TearDown, so one opening's
 * subscriptions don't act on the next one's view. The card page is made on first use and outlives
 * the openings until Dispose.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.UI;

namespace Zarne.Home.Units;

/// <summary>
/// A unit's detail drawn over the current screen without a page change, read only: the tabs and the card
/// can be looked at, nothing leads on. Every opening builds its own view and header; closing tears them down.
/// </summary>
public sealed class UnitDetailOverlayPage(HomeServices services) : OverlayPageBase(services), IDisposable
{
    private UnitDetailModel? model;
    private OverlayHeader? header;
    private UnitDetailView? view;
    private UnitCardPage? cardPage;
    private CompositeDisposable? disposable;

    public UnitDetailModel? Model => model;
    public UnitDetailView? View => view;
    public OverlayHeader? Header => header;
    public UnitCardPage? CardPage => cardPage;
    public bool IsOpen => view is { IsDestroyed: false };

    public void Open(int unitID, DetailType detailType, Action? onClose)
    {
        OnOpen();
        TearDown();
        disposable = new CompositeDisposable();
        model = new UnitDetailModel(Services.User, unitID) { CurrentDetailType = detailType };
        view = UICreator.CreateOverlayPage<UnitDetailView>(UnitDetailView.TemplatePath);
        header = OverlayHeader.Create(Services.Shell);
        // One place after the view among the siblings, so the header is drawn over it.
        header.SetSiblingIndex(view.Transform.GetSiblingIndex() + 1);
        header.SetActiveTitle(true);
        header.SetTitle(WordManager.GetWord("page_title_unit_detail"));

        var v = view;
        v.OnTab.Subscribe(tab =>
        {
            model!.CurrentDetailType = tab;
            v.ChangeContent(tab);
        }).AddTo(disposable);
        // The tap that opened the overlay must not also close it.
        v.Context.Loop.EveryUpdate.Take(1)
            .Subscribe(_ => header.OnClickBack.Take(1).Subscribe(_ =>
            {
                Close();
                onClose?.Invoke();
            }).AddTo(disposable))
            .AddTo(disposable);
        v.OnCard.Subscribe(_ => OpenCardView()).AddTo(disposable);

        UpdateView(detailType);
        UnitDetailPage.MarkSeen(unitID);
    }

    public void UpdateView(DetailType firstView)
    {
        if (view is null || model is null) return;
        view.ChangeContent(firstView);
        // SetDetail passes the level-up button its state, so SetReadOnly comes after it to have
        // the last word.
        view.SetDetail(model, weaponIconButtonEnabled: false);
        view.SetReadOnly();
        view.Show();
    }

    public void OpenCardView()
    {
        // Without a player's unit there is no rarity to open the card with, so the tap does
        // nothing.
        if (model?.UserUnit is not { } unit) return;
        cardPage ??= new UnitCardPage(Services);
        cardPage.Open(unit.UnitID, unit.InitialRarity);
    }

    public void Close()
    {
        // After a teardown a further Close returns here, so OnClose isn't run twice for one
        // opening.
        if (!IsOpen && header is null) return;
        OnClose();
        TearDown();
    }

    private void TearDown()
    {
        // Subscriptions go first, so no tap reaches a model or view that is being dropped.
        disposable?.Dispose();
        disposable = null;
        model?.Dispose();
        model = null;
        if (view is { IsDestroyed: false }) view.Destroy();
        view = null;
        if (header is { IsDestroyed: false }) Zarne.Engine.Core.GameObject.Destroy(header.GameObject);
        header = null;
    }

    public void Dispose()
    {
        cardPage?.Dispose();
        TearDown();
    }
}
