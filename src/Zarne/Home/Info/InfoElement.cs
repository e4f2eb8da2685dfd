/*
 * Shows one notice as a row that folds open and shut. Create builds the object tree, with a title
 * bar above a column for the body parts, and SetData then fills it from a notice and may be called
 * again to reuse the row. Body parts are created hidden and kept in one list, which Open and Close
 * walk to show or hide them and the next SetData empties. The row holds a subscription to the
 * notice's new mark until it is refilled or destroyed.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Layout;

namespace Zarne.Home.Info;

/// <summary>One notice row: its title bar and, folded under it, the body parts between two spacers.</summary>
public sealed class InfoElement : MonoBehaviour
{
    public const float TOP_PADDING = 30;
    public const float BOTTOM_PADDING = 40;

    /// <summary>
    /// Null until Create assigns them after adding the component, so a row has to be made through
    /// Create before any other call.
    /// </summary>
    internal GameObject root = null!;
    internal InfoTitle title = null!;
    internal Transform partsParent = null!;
    private readonly List<InfoPartsBase> createdPartsList = new();
    private CompositeDisposable disposables = new();

    public InfoDTO? DTO { get; private set; }

    public bool IsOpen { get; private set; }

    public InfoTitle Title => title;

    public IReadOnlyList<InfoPartsBase> CreatedPartsList => createdPartsList;

    public Vector2 AnchoredPosition => GameObject.RectTransform!.AnchoredPosition;

    /// <summary>
    /// The notice is read at the moment of the click, so a refilled row reports its current notice,
    /// and a click before the first SetData is dropped.
    /// </summary>
    public IObservable<InfoDTO> OnClick => title.OnClick.Where(_ => DTO is not null).Select(_ => DTO!);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetData(InfoDTO dto)
    {
        // Drops the previous notice's subscription, which would otherwise go on switching this
        // row's mark. A disposed CompositeDisposable disposes whatever is added to it, hence the
        // new one.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        DTO = dto;
        foreach (var part in createdPartsList) Destroy(part.GameObject);
        createdPartsList.Clear();
        title.SetUpdateDate(dto.DispUpdatedAt);
        if (BodyMarkup.TitlePicture(dto.Title) is { } picture) title.SetImage(picture);
        else title.SetText(dto.Title);
        disposables.Add(dto.IsNew.Subscribe(title.SetActiveNew));
        CreateSpace(TOP_PADDING);
        // Contents of "a", "b" and "<img>x</img>" on three lines give one text part, "a" and "b"
        // together, then picture "x": four parts with the spacers. Empty contents leave the two
        // spacers alone.
        foreach (var part in BodyMarkup.Parse(dto.Contents))
        {
            if (part.IsPicture) CreateImage(part.Value);
            else CreateText(part.Value);
        }
        CreateSpace(BOTTOM_PADDING);
    }

    public void Open()
    {
        foreach (var part in createdPartsList) part.SetActive(true);
        IsOpen = true;
    }

    public void Close()
    {
        foreach (var part in createdPartsList) part.SetActive(false);
        IsOpen = false;
    }

    public InfoSpace CreateSpace(float size) => Add(InfoSpace.Create(partsParent), p => p.SetSpace(size));

    public InfoText CreateText(string text) => Add(InfoText.Create(partsParent), p => p.SetData(text, InfoText.DEFAULT_FONT_SIZE,
        InfoText.DEFAULT_TEXT_ANCHOR));

    public InfoImage CreateImage(string reference) => Add(InfoImage.Create(partsParent), p => p.SetData(reference));

    /// <summary>
    /// Listing the part here is what lets Open, Close and the next SetData reach it. A part added
    /// to an open row stays hidden until Open runs again.
    /// </summary>
    private T Add<T>(T part, Action<T> fill) where T : InfoPartsBase
    {
        // Made hidden, so a picture waits for the first opening of its notice.
        part.SetActive(false);
        fill(part);
        createdPartsList.Add(part);
        return part;
    }

    /// <summary>
    /// Ends only the row's subscription; the notice itself is not disposed.
    /// </summary>
    protected override void OnDestroy() => disposables.Dispose();

    public static InfoElement Create(Transform parent)
    {
        var go = new GameObject("InfoElement", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(InfoTitle.Width, InfoTitle.TEXT_HEIGHT_VALUE);
        var element = go.AddComponent<InfoElement>();
        element.root = go;
        var column = go.AddComponent<VerticalLayoutGroup>();
        column.ChildControlHeight = true;
        column.ChildControlWidth = false;
        column.ChildForceExpandHeight = false;
        column.ChildForceExpandWidth = false;
        column.ChildAlignment = Zarne.Engine.Text.TextAnchor.UpperCenter;
        // Together with the height-controlling columns, this makes the row's height follow its
        // content, while children keep their own widths.
        go.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        element.title = InfoTitle.Create(go.Transform);
        var parts = new GameObject("Parts", go.Transform, rectTransform: true);
        parts.RectTransform!.SizeDelta = new Vector2(InfoText.WIDTH, 0);
        var partsColumn = parts.AddComponent<VerticalLayoutGroup>();
        partsColumn.ChildControlHeight = true;
        partsColumn.ChildControlWidth = false;
        partsColumn.ChildForceExpandHeight = false;
        partsColumn.ChildForceExpandWidth = false;
        partsColumn.ChildAlignment = Zarne.Engine.Text.TextAnchor.UpperCenter;
        element.partsParent = parts.Transform;
        return element;
    }
}
