/*
 * Extends the public profile card with the player's edit controls, the experience gauge and the
 * comment field. BuildTemplate makes the shared card first and then adds these parts, filling the
 * internal fields that the read-only properties expose. The view only displays: MyProfilePage
 * subscribes to its buttons and input field and pushes values in through setters such as SetExp
 * and SetComment.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Profile;

/// <summary>The player's own card with its edit buttons, the experience gauge and the comment field.</summary>
public sealed class MyProfileView : ProfileView
{
    public const string TemplatePath = "Prefabs/UI/Profile/MyProfileUI";

    internal ButtonEx btnChangeName = null!, btnHomeUnitOne = null!, btnHomeUnitTwo = null!, btnFriendUnit = null!, btnBackground = null!, btnComment = null!;
    internal Image expGauge = null!;
    internal Text txtExp = null!, txtFriendTitle = null!, txtHomeTitle = null!, txtCommentTitle = null!;
    internal InputField inputComment = null!;
    /// <summary>
    /// Text shown in place of unitIconTwo while no second home unit is set; the page switches the
    /// two.
    /// </summary>
    internal GameObject goEmptySecondUnit = null!;
    internal UnitIcon unitIconOne = null!, unitIconTwo = null!;
    internal BackgroundThumbnailIcon backgroundIcon = null!;

    public ButtonEx BtnChangeName => btnChangeName;
    public ButtonEx BtnHomeUnitOne => btnHomeUnitOne;
    public ButtonEx BtnHomeUnitTwo => btnHomeUnitTwo;
    public ButtonEx BtnFriendUnit => btnFriendUnit;
    public ButtonEx BtnBackground => btnBackground;
    public ButtonEx BtnComment => btnComment;
    public InputField InputComment => inputComment;
    public Image ExpGauge => expGauge;
    public Text TxtExp => txtExp;
    public GameObject EmptySecondUnit => goEmptySecondUnit;
    public UnitIcon UnitIconOne => unitIconOne;
    public UnitIcon UnitIconTwo => unitIconTwo;
    public BackgroundThumbnailIcon BackgroundIcon => backgroundIcon;

    /// <summary>The comment text when editing began.</summary>
    public string beforeEditComment { get; set; } = string.Empty;

    public static MyProfileView Create()
    {
        var view = UICreator.CreatePage<MyProfileView>(TemplatePath);
        // Starts hidden so that the page can fill in rank, experience and titles before it shows
        // the view.
        view.SetActive(false);
        return view;
    }

    /// <summary>
    /// Sets the text without raising the change event, so a comment coming from the cache does not
    /// run the page's input handler. Null shows as an empty field.
    /// </summary>
    public override void SetComment(string? comment) => inputComment.SetTextWithoutNotify(comment ?? string.Empty);

    public void SetExp(MyProfileUserExp exp)
    {
        // At the top rank the word for it replaces the number, and ForNext goes unused. Otherwise
        // 30 gained of 120 needed arrives as ForNext 90 and rate 0.25.
        txtExp.Value = exp.IsMaxLv ? WordManager.GetWord("max") : WordManager.GetWordFormat("profile_exp_for_next", exp.ForNext);
        expGauge.FillAmount = exp.CurrentExpRate;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("MyProfileUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<MyProfileView>();
        // Has to come first: it returns the two halves that hold everything below, and txtComment
        // must exist before it is moved into the input field.
        var (left, right) = BuildCard(view, go);

        // Button captions get their words here, when the template is built, while the three title
        // labels get theirs each time the page opens.
        view.btnChangeName = DetailLayout.Button(left, "ChangeNameButton", new Vector2(150, 48), new Vector2(185, 240), ButtonColor,
            WordManager.GetWord("profile_btn_change_name"), out _);
        // Back and fill take no raycasts, as the gauge is display only.
        var gauge = ViewFactory.Box(left, "ExpGaugeBack", new Vector2(260, 14), new Vector2(110, 166), new Color(0.3f, 0.32f, 0.38f, 1f), raycast: false);
        var fill = ViewFactory.Box(gauge.Transform, "Fill", new Vector2(260, 14), Vector2.Zero, new Color(0.35f, 0.75f, 1f, 1f), raycast: false);
        view.expGauge = fill.GetComponent<Image>()!;
        // The fill keeps its full size and is cut by FillAmount, which SetExp sets: a rate of 0.25
        // shows 65 of the 260 units.
        view.expGauge.Type = ImageType.Filled;
        view.expGauge.FillMethod = FillMethod.Horizontal;
        view.txtExp = Label(left, "Exp", 18, new Vector2(260, 28), new Vector2(110, 140), TextAnchor.MiddleRight, CaptionColor);

        view.txtCommentTitle = Label(left, "CommentTitle", 22, new Vector2(200, 34), new Vector2(-150, -45), TextAnchor.MiddleLeft, CaptionColor);
        view.btnComment = DetailLayout.Button(left, "CommentButton", new Vector2(170, 44), new Vector2(175, -45), ButtonColor,
            WordManager.GetWord("profile_btn_edit_comment"), out _);
        var field = ViewFactory.Box(left, "CommentInput", new Vector2(520, 170), new Vector2(0, -160), new Color(0.95f, 0.95f, 0.97f, 1f));
        view.inputComment = field.AddComponent<InputField>();
        // Moves the card's comment label into the field, so one text component serves both the
        // card and the editing. Dropping the world position lets the next line centre it in its
        // new parent.
        view.txtComment.Transform.SetParent(field.Transform, worldPositionStays: false);
        view.txtComment.RectTransform.AnchoredPosition = Vector2.Zero;
        // Dark text, because the field's box is nearly white.
        view.txtComment.Color = new Color(0.1f, 0.1f, 0.12f, 1f);
        // Typed text is laid out by this label, which is what makes a line count of the comment
        // available to the page.
        view.inputComment.TextComponent = view.txtComment;
        view.inputComment.CharacterLimit = ProfileTextRules.CommentCharacterLimit;

        view.txtFriendTitle = Label(right, "FriendTitle", 22, new Vector2(380, 34), new Vector2(0, 250), TextAnchor.MiddleLeft, CaptionColor);
        view.btnFriendUnit = DetailLayout.Button(right, "FriendUnitButton", new Vector2(120, 44), new Vector2(140, 38), ButtonColor,
            WordManager.GetWord("profile_btn_change"), out _);
        view.txtHomeTitle = Label(right, "HomeTitle", 22, new Vector2(380, 34), new Vector2(0, -10), TextAnchor.MiddleLeft, CaptionColor);
        view.btnHomeUnitOne = Holder(right, "HomeUnitOneButton", new Vector2(-133, -90));
        view.btnHomeUnitTwo = Holder(right, "HomeUnitTwoButton", new Vector2(-5, -90));
        view.unitIconOne = UnitIcon.Create(view.btnHomeUnitOne.Transform);
        view.unitIconTwo = UnitIcon.Create(view.btnHomeUnitTwo.Transform);
        foreach (var icon in new[] { view.unitIconOne, view.unitIconTwo })
        {
            icon.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
            // The icon's own button is off because the tap belongs to the holder around it, whose
            // button the page listens to.
            icon.SetButtonEnabled(false);
        }
        // A child of the second slot's button, so the empty slot can still be tapped to choose a
        // unit.
        view.goEmptySecondUnit = Label(view.btnHomeUnitTwo.Transform, "EmptySecondUnit", 22, new Vector2(110, 110), Vector2.Zero, TextAnchor.MiddleCenter,
            CaptionColor).GameObject;
        view.goEmptySecondUnit.GetComponent<Text>()!.Value = WordManager.GetWord("profile_no_second_unit");
        view.btnBackground = Holder(right, "BackgroundButton", new Vector2(128, -90), new Vector2(130, 110));
        view.backgroundIcon = BackgroundThumbnailIcon.Create(view.btnBackground.Transform);
        view.backgroundIcon.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // No field keeps this caption, since its word is set here and not changed later.
        Label(right, "BackgroundCaption", 18, new Vector2(130, 28), new Vector2(128, -160), TextAnchor.MiddleCenter,
            CaptionColor).Value = WordManager.GetWord("profile_bg_select_title");
        return go;
    }

    /// <summary>
    /// Makes a tappable box for an icon; without a size it is 116 by 116, which the two home unit
    /// slots use.
    /// </summary>
    private static ButtonEx Holder(Transform parent, string name, Vector2 position, Vector2? size = null)
    {
        var go = ViewFactory.Box(parent, name, size ?? new Vector2(116, 116), position, new Color(0.2f, 0.23f, 0.32f, 1f));
        return go.AddComponent<ButtonEx>();
    }
}
