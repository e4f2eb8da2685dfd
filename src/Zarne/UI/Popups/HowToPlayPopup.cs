using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Content;
using Zarne.Engine.Core;
using HowToPlay = Zarne.Master.HowToPlay;

namespace Zarne.UI.Popups;

/// <summary>
/// Explanation pictures as horizontal pages, flipped by swiping or with two arrows, with page dots. The
/// page elements live as long as the popup: a later set hides the surplus and copies only what is missing.
/// </summary>
public sealed partial class HowToPlayPopup : PopupBase
{
    public const string EventTemplatePath = "Prefabs/UI/QuestSelect/EventQuest/EventHowToPlayPopup";

    internal ButtonEx btnArrowRight = null!, btnArrowLeft = null!;
    internal ScrollRectSnap scrollRectSnap = null!;
    internal Transform contentParent = null!;
    internal TipsElement elementOriginal = null!;
    internal PageDots pageDots = null!;
    private readonly Subject<Unit> _onOpenAsObservable = new();
    private readonly Subject<Unit> _onCloseAsObservable = new();
    private readonly Subject<Unit> _onClosedByPlayer = new();
    private readonly List<TipsElement> createdElements = new();
    private CompositeDisposable? disposables;
    private IPopups popups = null!;

    public IObservable<Unit> OnOpenAsObservable => _onOpenAsObservable.AsObservable();
    public IObservable<Unit> OnCloseAsObservable => _onCloseAsObservable.AsObservable();

    /// <summary>
    /// Closes the player asked for (close button, a tap beside the popup, the back key). A popup opening over
    /// this one or a close of the whole stack also closes it, but the player has not finished reading then.
    /// </summary>
    public IObservable<Unit> OnClosedByPlayer => _onClosedByPlayer.AsObservable();
    public ButtonEx BtnArrowRight => btnArrowRight;
    public ButtonEx BtnArrowLeft => btnArrowLeft;
    public ScrollRectSnap ScrollRectSnap => scrollRectSnap;
    public PageDots PageDots => pageDots;
    public IReadOnlyList<TipsElement> CreatedElements => createdElements;

    /// <summary>Made from the built-in template under the popup layer, keeping its local placement.</summary>
    /// <param name="popups">the layer the player's close closes it on</param>
    public static HowToPlayPopup CreateForEvent(IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        var view = ResourceLoader.Load<GameObject>(EventTemplatePath)
            ?? throw new InvalidOperationException($"No template at {EventTemplatePath}");
        var parent = CanvasManager.Instance?.PopupParent
            ?? throw new InvalidOperationException("A popup needs a canvas manager in the scene");
        view.Transform.SetParent(parent, false);
        var popup = view.GetComponent<HowToPlayPopup>()
            ?? throw new InvalidOperationException($"{EventTemplatePath} has no {nameof(HowToPlayPopup)}");
        popup.popups = popups;
        return popup;
    }

    /// <summary>The pages of a how-to-play set in the order of its rows.</summary>
    public void SetData(int howToPlayId) =>
        SetData(HowToPlay.Gets(howToPlayId).OrderBy(r => r.order).Select(r => PagePath(r.image_path)).ToArray());

    /// <summary>A row names its picture by its name in the help pictures, or by a whole asset path.</summary>
    public static string PagePath(string imagePath) =>
        imagePath.Contains('/', StringComparison.Ordinal) ? imagePath : AssetPath.ToHelpImage(imagePath);

    public void SetData(string[] imgPathList)
    {
        ArgumentNullException.ThrowIfNull(imgPathList);
        SetTitle(WordManager.GetWord("how_to_play"));
        disposables?.Dispose();
        var d = disposables = new CompositeDisposable();
        if (createdElements.Count == 0) createdElements.Add(elementOriginal);
        foreach (var element in createdElements) element.SetActive(false);
        for (int i = 0; i < imgPathList.Length; i++)
        {
            if (i >= createdElements.Count) createdElements.Add(elementOriginal.Clone());
            var element = createdElements[i];
            element.SetActive(true);
            element.LoadImage(imgPathList[i]).Subscribe().AddTo(d);
        }
        int count = imgPathList.Length;
        scrollRectSnap.HorizontalIndex = 0;
        scrollRectSnap.HorizontalPageCount = count;
        pageDots.MaxCount = count;
        int? last = null;
        Context.Loop.EveryUpdate.Where(_ => GameObject.ActiveInHierarchy).Subscribe(_ =>
        {
            int index = scrollRectSnap.HorizontalIndex;
            if (index == last) return;
            last = index;
            pageDots.ActiveIndex = index;
            btnArrowLeft.GameObject.SetActive(index > 0);
            btnArrowRight.GameObject.SetActive(index < count - 1);
        }).AddTo(d);
        btnArrowRight.OnClickAsObservable().Select(_ => 1).Merge(btnArrowLeft.OnClickAsObservable().Select(_ => -1))
            .SubscribeGuarded(step => scrollRectSnap.HorizontalIndex = Math.Clamp(scrollRectSnap.HorizontalIndex + step, 0, Math.Max(0, count - 1)),
                "HowToPlayPopup.btnArrowRight")
            .AddTo(d);
        OnRaiseCloseEvent.Subscribe(_ =>
        {
            if (popups.CloseIfTop(this)) _onClosedByPlayer.OnNext(Unit.Default);
        }).AddTo(d);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        _onOpenAsObservable.OnNext(Unit.Default);
    }

    protected override void OnClose()
    {
        base.OnClose();
        _onCloseAsObservable.OnNext(Unit.Default);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _onOpenAsObservable.Dispose();
        _onCloseAsObservable.Dispose();
        _onClosedByPlayer.Dispose();
        disposables?.Dispose();
    }
}
