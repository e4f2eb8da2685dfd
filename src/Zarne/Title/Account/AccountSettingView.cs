/*
 * Lays out and fills the panel shared by the account settings pages. Build makes the tree once per
 * concrete view type and stores the widgets the page needs. The page then pushes the id and the
 * password text in and listens for the change button, so the view itself holds no account state.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Title.Account;

/// <summary>The account's transfer id, whether a password is set, and the button that sets one.</summary>
public abstract class AccountSettingView : MonoBehaviour
{
    /// <summary>
    /// The view's own object, set in Build, so SetActive shows or hides the whole page.
    /// </summary>
    internal GameObject root = null!;
    internal Text txtRelationId = null!;
    internal Text txtCurrentPassword = null!;
    internal ButtonEx btnChangePassword = null!;

    public Text TxtRelationId => txtRelationId;
    public Text TxtCurrentPassword => txtCurrentPassword;
    public ButtonEx BtnChangePassword => btnChangePassword;

    public IObservable<Unit> OnClickChangePassword => btnChangePassword.OnClickAsObservable();

    public void SetActive(bool active) => root.SetActive(active);

    public void SetRelationId(string relationId) => txtRelationId.Value = relationId;

    /// <summary>
    /// Shows the text as given and masks nothing: the page passes either the prompt or one asterisk
    /// per character, six for a password of six.
    /// </summary>
    public void SetCurrentPassword(string text) => txtCurrentPassword.Value = text;

    internal static GameObject Build<T>(EngineContext context, string name, string noteWord) where T : AccountSettingView, new()
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<T>();
        view.root = go;

        var panel = ViewFactory.Box(go.Transform, "Panel", new Vector2(980, 520), new Vector2(0, -60), new Color(0.1f, 0.12f, 0.18f, 0.92f));
        var note = ViewFactory.Label(panel.Transform, "Note", 24, new Color(0.85f, 0.87f, 0.92f, 1f));
        // Takes 80 off the panel's width and 410 off its height, leaving the note 900 by 110.
        note.RectTransform.Stretch(40, 380, 40, 30);
        note.Value = WordManager.GetWord(noteWord);

        // The value labels get no text here; the page fills both each time it opens. Row centres
        // lie 100 apart and rows are 72 high, so 28 stays free between them.
        view.txtRelationId = Row(panel.Transform, "RelationId", 60, WordManager.GetWord("account_relation_id_label"));
        view.txtCurrentPassword = Row(panel.Transform, "CurrentPassword", -40, WordManager.GetWord("account_password_label"));

        view.btnChangePassword = PopupLayout.Button(panel.Transform, "ChangePasswordButton", new Vector2(0, 70), PopupLayout.PositiveColor, out var label, 360);
        label.Value = WordManager.GetWord("account_password_change");
        return go;
    }

    private static Text Row(Transform panel, string name, float y, string caption)
    {
        var row = ViewFactory.Box(panel, name, new Vector2(860, 72), new Vector2(0, y), new Color(0.16f, 0.19f, 0.27f, 1f));
        var head = ViewFactory.Label(row.Transform, "Caption", 26, new Color(0.7f, 0.75f, 0.85f, 1f), TextAnchor.MiddleLeft);
        // In a row 860 wide the caption runs from 28 to 300 and the value starts at 320, so a
        // longer caption needs both insets changed together.
        head.RectTransform.Stretch(28, 0, 560, 0);
        head.Value = caption;
        var value = ViewFactory.Label(row.Transform, "Value", 30, Color.White, TextAnchor.MiddleLeft);
        value.RectTransform.Stretch(320, 0, 28, 0);
        return value;
    }
}
