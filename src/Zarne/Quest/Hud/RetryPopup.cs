/*
 * Builds the continue dialog as a dimmed full panel with a window in its middle, and leaves it
 * hidden. The caller writes the price with Set, shows the dialog with Open and listens to the two
 * click streams. A click changes nothing here by itself, so whoever handles it must also call
 * Close.
 */
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>The continue offer after the party has fallen: its price in crystals, continue or give up.</summary>
public sealed class RetryPopup : MonoBehaviour, IQuestRetryPopupView
{
    private Text message = null!;
    private Button yes = null!, no = null!;

    public Button YesButton => yes;
    public Button NoButton => no;
    public bool IsOpen => GameObject.ActiveSelf;

    public static RetryPopup Create(Transform parent)
    {
        var go = ViewFactory.Panel(parent, "RetryPopup", new Color(0, 0, 0, 0.6f));
        var popup = go.AddComponent<RetryPopup>();
        var box = HudParts.Box(go.Transform, "Window", 0, 0, 560, 300, new Color(0.12f, 0.14f, 0.2f, 0.98f), raycast: true);
        HudParts.Label(box.Transform, "Title", "MISSION FAILED", 30, new Color(1f, 0.4f, 0.4f)).RectTransform.Stretch(0, 200, 0, 20);
        popup.message = HudParts.Label(box.Transform, "Message", "", 22, Color.White);
        popup.message.RectTransform.Stretch(20, 90, 20, 90);
        popup.yes = HudParts.Button(box.Transform, "YesButton", -130, -100, 220, 60, "CONTINUE").Button;
        popup.no = HudParts.Button(box.Transform, "NoButton", 130, -100, 220, 60, "GIVE UP", color: new Color(0.4f, 0.2f, 0.2f)).Button;
        // Starts inactive, so IsOpen reads false until Open is called.
        go.SetActive(false);
        return popup;
    }

    /// <summary>
    /// The text is rebuilt whole on each call: use 5 and current 12 give "Continue for 5 crystals?"
    /// over "(you have 12)". Call it before Open, since the message is empty until then.
    /// </summary>
    public void Set(QuestRetryType type, int resourceType, int current, int use, int max) =>
        message.Value = $"Continue for {use} crystals?\n(you have {current})";

    public IObservable<Unit> YesButtonOnClickAsObservable => yes.OnClickAsObservable();
    public IObservable<Unit> NoButtonOnClickAsObservable => no.OnClickAsObservable();
    public void Open() => GameObject.SetActive(true);
    public void Close() => GameObject.SetActive(false);
}
