/*
 * Represents one selectable option whose lit and unlit looks are two complete panels, each with
 * its own label and icon. BuildTemplate assembles the node tree once as a template, and Create
 * makes an element from the template path. The owner then calls SetAllButton or SetDivitionButton
 * to give the element its meaning, which fills both panels alike, and Switch picks the panel to
 * show. Clicks do not change the look; they only report DivisionId, and the owner decides what to
 * light.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.CharacterQuest.UI;

/// <summary>One option of the division filter: all divisions (no id) or one division.</summary>
public sealed class FilterElement : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/CharacterQuest/FilterElement";
    public static readonly Vector2 Size = new(200, 72);
    public static readonly Color OnColor = new(0.85f, 0.45f, 0.2f, 1f);
    public static readonly Color OffColor = new(0.25f, 0.28f, 0.36f, 1f);

    internal GameObject root = null!;
    internal ButtonEx btn = null!;
    internal SwitchComponent switchComponent = null!;
    internal Text txtOn = null!, txtOff = null!;
    internal DivisionSmallImage divIconOn = null!, divIconOff = null!;

    /// <summary>
    /// Null stands for "all divisions", so it is a real choice and not a missing value; it is also
    /// what a new element holds before either setter runs.
    /// </summary>
    public int? DivisionId { get; private set; }
    public bool IsOn => switchComponent.IsOn;
    public bool IsActive => root.ActiveSelf;
    /// <summary>
    /// Both setters write the same string to both texts, so reading the unlit one gives the right
    /// label even while the element is lit.
    /// </summary>
    public string Label => txtOff.Value;
    public ButtonEx Button => btn;

    public static FilterElement Create(Transform parent) => UICreator.Create<FilterElement>(TemplatePath, parent);

    /// <summary>
    /// DivisionId is read at the moment of the click, so an element given another division later
    /// reports the new id through an existing subscription.
    /// </summary>
    public IObservable<int?> OnClick => btn.OnClickAsObservable().Select(_ => DivisionId);

    public void SetAllButton()
    {
        DivisionId = null;
        txtOn.Value = txtOff.Value = WordManager.GetWord("title_all");
        divIconOn.GameObject.SetActive(false);
        divIconOff.GameObject.SetActive(false);
    }

    public void SetDivitionButton(string name, int divisionId)
    {
        DivisionId = divisionId;
        txtOn.Value = txtOff.Value = name;
        // Both panels are filled because Switch only swaps them; an icon left out here would show
        // an old division as soon as the state changed. Showing the icons again also undoes an
        // earlier SetAllButton.
        foreach (var icon in new[] { divIconOn, divIconOff })
        {
            icon.GameObject.SetActive(true);
            icon.divisionId.Value = divisionId;
        }
    }

    public void Switch(bool on) => switchComponent.Switch(on);

    public void SetActive(bool active) => root.SetActive(active);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("FilterElement", context, rectTransform: true);
        go.RectTransform!.SizeDelta = Size;
        // The state panels are built with raycast off, so this invisible image is the surface that
        // receives the tap in either state.
        go.AddComponent<Image>().Color = Color.Clear;
        var e = go.AddComponent<FilterElement>();
        e.root = go;
        e.btn = go.AddComponent<ButtonEx>();
        (GameObject Node, Text Text, DivisionSmallImage Icon) State(string name, Color color)
        {
            var node = ViewFactory.Panel(go.Transform, name, color, raycast: false);
            var text = ViewFactory.Label(node.Transform, "Label", 24, Color.White);
            // The left inset makes room for the icon: it is 40 wide and centred 30 from the left
            // edge, so it covers 10 to 50 and the text starts at 50.
            text.RectTransform.Stretch(50, 0, 6, 0);
            var icon = new GameObject("DivisionIcon", node.Transform, rectTransform: true);
            var rt = icon.RectTransform!;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
            rt.SizeDelta = new Vector2(40, 40);
            rt.AnchoredPosition = new Vector2(30, 0);
            icon.AddComponent<RawImage>().RaycastTarget = false;
            return (node, text, icon.AddComponent<DivisionSmallImage>());
        }
        var on = State("On", OnColor);
        var off = State("Off", OffColor);
        e.txtOn = on.Text;
        e.txtOff = off.Text;
        e.divIconOn = on.Icon;
        e.divIconOff = off.Icon;
        e.switchComponent = go.AddComponent<SwitchComponent>();
        e.switchComponent.SetNodes(on.Node, off.Node);
        // The nodes must be set before this first switch, which leaves the template showing its
        // unlit panel only.
        e.switchComponent.Switch(false);
        return go;
    }
}
