/*
 * Assembles a labelled footer button with a small badge and exposes its clicks. Build creates the
 * button through the shared event layout, re-anchors it to the bottom of the parent and adds the
 * badge hidden; the page's owner later switches the badge with SetActiveExclamation.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>A footer button of the event pages, with an exclamation mark for something new behind it.</summary>
public sealed class FooterButton : MonoBehaviour
{
    internal ButtonEx btn = null!;
    internal GameObject exclamation = null!;

    public ButtonEx Btn => btn;
    public GameObject Exclamation => exclamation;
    public IObservable<Unit> OnClick => btn.OnClickAsObservable();

    public void SetActiveExclamation(bool active) => exclamation.SetActive(active);

    /// <summary>A labelled button at <paramref name="position"/> of its parent's bottom edge.</summary>
    internal static FooterButton Build(Transform parent, string name, string word, Vector2 position, Color color)
    {
        var go = EventLayout.Button(parent, name, WordManager.GetWord(word), new Vector2(180, 64), position, color);
        var rt = go.RectTransform!;
        // Anchor and pivot both sit at bottom centre, so a position of (100, 16) puts the button's
        // bottom centre 100 right of the parent's middle and 16 above its edge.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0);
        rt.Pivot = new Vector2(0.5f, 0);
        var footer = go.AddComponent<FooterButton>();
        footer.btn = go.GetComponent<ButtonEx>()!;
        // The offset (84, 28) is close to half the button's size (90, 32), and raycast is off so
        // the badge does not take taps meant for the button.
        footer.exclamation = ViewFactory.Box(go.Transform, "Exclamation", new Vector2(30, 30), new Vector2(84, 28), new Color(0.9f, 0.2f, 0.2f, 1f),
            raycast: false);
        ViewFactory.Label(footer.exclamation.Transform, "Mark", 22, Color.White).Value = "!";
        footer.exclamation.SetActive(false);
        return footer;
    }
}
