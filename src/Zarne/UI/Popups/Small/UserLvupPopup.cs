/*
 * Shows level and stamina around a level-up as two lines, each with a caption, an old value, an
 * arrow and a new value. BuildTemplate calls Pair once for each line and keeps the returned texts
 * in the fields that SetData fills after Create. No title close button is added, and OnClick
 * carries the clicks of the one button without merging the base's close event.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups.Small;

/// <summary>The player's level-up: level and stamina before and after. Only its button closes it.</summary>
public sealed class UserLvupPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/UserLvupPopup";

    internal Text txtBeforeLv = null!, txtAfterLv = null!, txtBeforeStamina = null!, txtAfterStamina = null!;
    internal ButtonEx btn = null!;

    public ButtonEx Btn => btn;

    public IObservable<Unit> OnClick => btn.OnClickAsObservable();

    public static UserLvupPopup Create(IPopups popups) => popups.CreatePopup<UserLvupPopup>(TemplatePath);

    /// <summary>
    /// Shows the four numbers as given: nothing is compared or computed, so equal values before and
    /// after still appear with the arrow between them.
    /// </summary>
    public void SetData(int beforeLv, int afterLv, int beforeStamina, int afterStamina)
    {
        txtBeforeLv.Value = beforeLv.ToString(CultureInfo.InvariantCulture);
        txtAfterLv.Value = afterLv.ToString(CultureInfo.InvariantCulture);
        txtBeforeStamina.Value = beforeStamina.ToString(CultureInfo.InvariantCulture);
        txtAfterStamina.Value = afterStamina.ToString(CultureInfo.InvariantCulture);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<UserLvupPopup>(context, "UserLvupPopup", new Vector2(640, 420), out var window);
        popup.SetTitle(WordManager.GetWord("popup_title_user_lvup"));
        (popup.txtBeforeLv, popup.txtAfterLv) = Pair(window, "Lv", 70);
        (popup.txtBeforeStamina, popup.txtAfterStamina) = Pair(window, "Stamina", -10);
        popup.btn = PopupLayout.Button(window, "Button", new Vector2(0, 60), PopupLayout.PositiveColor, out var label);
        label.Value = Constants.BUTTON_OK;
        return popup.GameObject;
    }

    /// <summary>
    /// Builds one line at height y and returns its two number texts, still unfilled. The name goes
    /// into the object names and also picks the caption: exactly "Lv" gives the level word, any
    /// other name gives the stamina word, so a third kind of line needs its own case here.
    /// </summary>
    private static (Text Before, Text After) Pair(Transform window, string name, float y)
    {
        var caption = ConfirmLayout.Line(window, name + "Caption", y, 24, 160);
        // Line takes the height but no horizontal offset, so each element is moved to its column
        // afterwards with the same y.
        caption.RectTransform.AnchoredPosition = new Vector2(-200, y);
        caption.Alignment = TextAnchor.MiddleLeft;
        caption.Value = name == "Lv" ? WordManager.GetWord("lv_caption") : WordManager.GetWord("stamina");
        var before = ConfirmLayout.Line(window, "Before" + name, y, 28, 120);
        before.RectTransform.AnchoredPosition = new Vector2(-30, y);
        var arrow = ConfirmLayout.Line(window, name + "Arrow", y, 28, 40);
        arrow.RectTransform.AnchoredPosition = new Vector2(60, y);
        arrow.Value = "→";
        var after = ConfirmLayout.Line(window, "After" + name, y, 28, 120);
        after.RectTransform.AnchoredPosition = new Vector2(150, y);
        return (before, after);
    }
}
