/*
 * Wraps a plain button with an on/off look and an item look, so one class serves both views.
 * Create builds the label, the icon and the count over the button's picture, and the setters
 * change only the part they concern. Clicks come straight from the inner button.
 */
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>A HUD button: the on/off switches of the header and the item buttons (picture and count).</summary>
public sealed class HudButton : MonoBehaviour, IOnOffButtonView, IQuestItemButtonView
{
    private Button button = null!;
    private Image image = null!, icon = null!;
    private Text label = null!, count = null!;
    private string onText = "", offText = "";

    // Deep enough an amber that the white label reads on it.
    private static readonly Color OnColor = new(0.72f, 0.4f, 0.06f);

    public Button Button => button;
    public IObservable<Unit> OnClickAsObservable => button.OnClickAsObservable();

    public static HudButton Create(Transform parent, string name, float x, float y, float w, float h, string onText, string offText)
    {
        // Starts with the off text and the default button colour, the same look SetImage(false)
        // gives.
        var (b, text, img) = HudParts.Button(parent, name, x, y, w, h, offText, 20);
        var view = b.GameObject.AddComponent<HudButton>();
        view.button = b;
        view.image = img;
        view.label = text;
        view.onText = onText;
        view.offText = offText;
        // Clear until LoadPicture has a picture and turns it white, so a switch without an item
        // shows no empty square. The side follows the height: 60 gives 42.
        view.icon = HudParts.Box(b.GameObject.Transform, "Icon", 0, 6, h - 18, h - 18, Color.Clear).GetComponent<Image>()!;
        view.count = HudParts.Label(b.GameObject.Transform, "Count", "", 16, Color.White, Zarne.Engine.Text.TextAnchor.LowerRight);
        return view;
    }

    public void SetImage(bool on)
    {
        label.Value = on ? onText : offText;
        image.Color = on ? OnColor : HudParts.ButtonColor;
    }

    public void SetTexture(int itemId) => HudParts.LoadPicture(icon, QuestAssetPath.GetItemIconPath(itemId));
    /// <summary>
    /// Null clears the text, while zero still shows "x0".
    /// </summary>
    public void SetItemCount(int? value) => count.Value = value is { } n ? "x" + n : "";

    public void SetInteractable(bool interactable)
    {
        button.Interactable = interactable;
        // Greys through the tint and not the colour, so the on/off colour from SetImage is kept.
        image.TintColor = interactable ? Color.White : new Color(0.5f, 0.5f, 0.5f);
    }
}
