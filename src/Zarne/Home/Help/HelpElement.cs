/*
 * Builds and folds one help item whose body mixes text and pictures. Create makes the tree,
 * already folded, and Init parses the contents into parts placed under partsParent in reading
 * order. A click on the heading is only reported through OnClick; the subscriber calls Switch.
 * Showing partsParent also enables the parts in it, which is what lets a HelpImage begin its load.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Layout;
using Zarne.Home.Info;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Help;

/// <summary>One help item: a heading that folds its body of text blocks and pictures.</summary>
public sealed class HelpElement : MonoBehaviour
{
    public const float Width = 880;
    public const float TitleHeight = 70;
    public const float OpenPadding = 40;

    internal GameObject root = null!;
    internal Text txtTitle = null!;
    internal SwitchComponent switchButton = null!;
    internal ButtonEx btn = null!;
    internal Transform partsParent = null!;
    internal LayoutElement layout = null!;
    private readonly List<HelpPartsBase> createdPartsList = new();

    public HelpContentDTO? DTO { get; private set; }

    public bool IsOpen { get; private set; }

    public IReadOnlyList<HelpPartsBase> CreatedPartsList => createdPartsList;

    public IObservable<HelpElement> OnClick => btn.OnClickAsObservable().Select(_ => this);

    /// <summary>
    /// Can be called again: the old parts are destroyed and the list emptied before the new
    /// contents are parsed. The open state does not change.
    /// </summary>
    public void Init(HelpContentDTO item)
    {
        DTO = item;
        txtTitle.Value = item.Title;
        // Loops over a copy because destroying a child may change the list of children.
        foreach (var child in partsParent.Children.ToArray()) Destroy(child.GameObject);
        createdPartsList.Clear();
        foreach (var part in BodyMarkup.Parse(item.Contents))
        {
            // A picture part carries a reference to load, any other part the text to show.
            if (part.IsPicture) CreateImage(part.Value);
            else CreateText(part.Value);
        }
    }

    /// <summary>
    /// Keeps the flag, the heading's mark and the body in step; setting one of them elsewhere would
    /// break that.
    /// </summary>
    public void Switch(bool on)
    {
        IsOpen = on;
        switchButton.Switch(on);
        partsParent.GameObject.SetActive(on);
    }

    public HelpText CreateText(string text)
    {
        var part = HelpText.Create(partsParent);
        part.SetData(text, HelpText.DEFAULT_FONT_SIZE, HelpText.DEFAULT_TEXT_ANCHOR);
        createdPartsList.Add(part);
        return part;
    }

    /// <summary>
    /// Adds the part to the end of both the column and the list, as CreateText does, so the two
    /// stay in the same order.
    /// </summary>
    public HelpImage CreateImage(string reference)
    {
        var part = HelpImage.Create(partsParent);
        part.SetData(reference);
        createdPartsList.Add(part);
        return part;
    }

    public static HelpElement Create(Transform parent)
    {
        var go = new GameObject("HelpElement", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(Width, TitleHeight);
        var element = go.AddComponent<HelpElement>();
        element.root = go;
        element.layout = go.AddComponent<LayoutElement>();
        HelpLayout.Column(go, padBottom: 0);
        go.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var title = HelpLayout.Heading(go.Transform, "Title", Width, TitleHeight, new Color(0.2f, 0.24f, 0.34f, 1f), 24, out element.txtTitle,
            out element.switchButton);
        element.btn = title.AddComponent<ButtonEx>();
        var parts = new GameObject("Parts", go.Transform, rectTransform: true);
        parts.RectTransform!.SizeDelta = new Vector2(Width, 0);
        // The padding belongs to the body, so the space below it goes away when the item is
        // folded.
        HelpLayout.Column(parts, padBottom: (int)OpenPadding);
        element.partsParent = parts.Transform;
        // Runs last because it needs the mark and the parts' parent set above.
        element.Switch(false);
        return element;
    }
}
