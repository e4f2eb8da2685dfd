/*
 * Shows who a unit's character is, as a scrolling list of captioned texts beside a standing
 * figure. Build creates the texts and an empty place for the figure, Start fills the captions
 * once, and SetView writes the values for each unit shown. The figure itself is made by the first
 * SetView whose unit has one and is reused from then on. When a unit has none, the place is hidden
 * and the earlier figure is kept for later.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI.Widgets;
using Zarne.Player.Models;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>A unit's character profile: captioned lines of name, code name, voice, height, birthday and division, then the description.</summary>
public sealed class DetailProfileView : MonoBehaviour
{
    /// <summary>
    /// Matched by index with the caption array in Start, so a caption added, removed or moved must
    /// change in both places.
    /// </summary>
    private static readonly string[] CaptionKeys =
        ["profile_name", "profile_codename", "profile_cv", "profile_height", "profile_age", "profile_birthday", "profile_division"];

    internal ScrollRect scrollview = null!;
    internal Transform spineParent = null!;
    internal Text txtTitleName = null!, txtTitleCodeName = null!, txtTitleCVName = null!, txtTitleHeight = null!, txtTitleAge = null!,
        txtTitleBirthday = null!, txtTitleDivision = null!;
    internal Text txtName = null!, txtNamePhonetic = null!, txtCodeName = null!, txtCVName = null!, txtHeight = null!, txtBirthday = null!,
        txtDivision = null!, txtDescription = null!;
    /// <summary>
    /// Null until a unit with a figure has been shown; afterwards it is kept even while its place
    /// is hidden, so it can still hold an earlier unit's avatar.
    /// </summary>
    private MenuSpineUnit? spineUnit;

    public IReadOnlyList<string> Captions => [txtTitleName.Value, txtTitleCodeName.Value, txtTitleCVName.Value, txtTitleHeight.Value,
        txtTitleAge.Value, txtTitleBirthday.Value, txtTitleDivision.Value];
    public string UnitName => txtName.Value;
    public string NamePhonetic => txtNamePhonetic.Value;
    public string CodeName => txtCodeName.Value;
    public string CVName => txtCVName.Value;
    public string HeightText => txtHeight.Value;
    public string Birthday => txtBirthday.Value;
    public string Division => txtDivision.Value;
    public string Description => txtDescription.Value;
    public MenuSpineUnit? SpineUnit => spineUnit;

    protected override void Start()
    {
        var captions = new[] { txtTitleName, txtTitleCodeName, txtTitleCVName, txtTitleHeight, txtTitleAge, txtTitleBirthday, txtTitleDivision };
        for (int i = 0; i < captions.Length; i++) captions[i].Value = WordManager.GetWord(CaptionKeys[i]);
    }

    /// <summary>
    /// Returns the list to its top whenever the view is enabled. Build adds the component before it
    /// assigns scrollview, so an enable at that moment finds null and must pass quietly.
    /// </summary>
    protected override void OnEnable()
    {
        if (scrollview?.Content is { } content) content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Writes the texts first and the figure last, because a unit without a figure leaves the
    /// method early and still needs its texts.
    /// </summary>
    public void SetView(UserUnitModel unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        txtName.Value = unit.CharacterName;
        txtNamePhonetic.Value = unit.Ruby;
        txtDescription.Value = unit.Description;
        txtCodeName.Value = unit.CodeName;
        txtCVName.Value = unit.CV;
        txtHeight.Value = unit.Height;
        txtBirthday.Value = BirthdayText.Format(unit.Birthday);
        txtDivision.Value = unit.DivisionName;
        // The figure wears the look the player chose, where the content has a figure of it.
        string avatar = unit.WearsEvolvedAvatar && MenuSpineUnit.Exists(unit.EvolveAvatarName) ? unit.EvolveAvatarName : unit.AvatarName;
        // Asked again because the fallback to AvatarName above was not tested: with an evolved
        // look that has no figure, the base avatar is tried, and if that has none either the place
        // is hidden.
        bool hasFigure = MenuSpineUnit.Exists(avatar);
        spineParent.GameObject.SetActive(hasFigure);
        if (!hasFigure) return;
        if (spineUnit is null)
        {
            // Creation and the tap subscription belong together and happen once; subscribing again
            // for a later unit would make one tap step the animation several times.
            spineUnit = MenuSpineUnit.Create(spineParent, avatar);
            // A tap on the figure steps its animation.
            Zarne.Engine.Rx.LifetimeExtensions.AddTo(spineUnit.OnClick.SubscribeGuarded(f => f.SwitchAnimation(), "DetailProfileView.spineUnit.OnClick"),
                spineUnit.GameObject);
        }
        else
        {
            // Swaps the avatar on the existing figure, which keeps its tap subscription.
            spineUnit.SetUnit(avatar);
        }
    }

    internal static DetailProfileView Build(Transform parent, Vector2 position, Vector2 size)
    {
        var root = DetailLayout.Panel(parent, "ProfileView", size, position).GameObject;
        var view = root.AddComponent<DetailProfileView>();
        // The 150 units taken off leave room for the figure on the right. With size.X = 700 the
        // list is 550 wide and centred at -67, so it spans -342 to 208, while the figure, 130 wide
        // at scale 0.7, spans about 232 to 324.
        float listWidth = size.X - 150;
        var scroll = Zarne.Home.ScrollAreaLayout.Vertical(root.Transform, new Vector2(listWidth, size.Y - 16), new Vector2(-size.X / 2 + 8 + listWidth / 2, 0),
            null, out var content);
        view.scrollview = scroll;
        var figure = new GameObject("Figure", root.Transform, rectTransform: true);
        figure.RectTransform!.SizeDelta = new Vector2(130, 200);
        // Drawn smaller than the menu's figure, so it stands inside the panel from its head to its feet.
        figure.RectTransform.AnchoredPosition = new Vector2(size.X / 2 - 72, 10);
        figure.Transform.LocalScale = new System.Numerics.Vector3(0.7f, 0.7f, 1f);
        view.spineParent = figure.Transform;

        // Running top edge of the next line, negative because it counts down from the content's
        // top. A line takes its value height plus 6, so Name at -18 moves it to -52.
        float y = -18;
        (Text Caption, Text Value) Line(string name, float valueHeight = 28)
        {
            var caption = DetailLayout.Value(content.Transform, name + "Title", Vector2.Zero, 110, 18, TextAnchor.MiddleLeft);
            Top(caption.RectTransform, 10, y, 110, 28);
            caption.Color = new Color(0.35f, 0.4f, 0.5f, 1f);
            var value = DetailLayout.Value(content.Transform, name, Vector2.Zero, listWidth - 130, 20, TextAnchor.MiddleLeft);
            Top(value.RectTransform, 124, y, listWidth - 134, valueHeight);
            y -= valueHeight + 6;
            return (caption, value);
        }
        (view.txtTitleName, view.txtName) = Line("Name");
        // The reading has no caption of its own and is pulled up by 8 to sit close under the name:
        // its top is -44, where the name's box ends at -46. The 18 taken off next puts CodeName at
        // -70.
        view.txtNamePhonetic = DetailLayout.Value(content.Transform, "NamePhonetic", Vector2.Zero, listWidth - 130, 16, TextAnchor.MiddleLeft);
        Top(view.txtNamePhonetic.RectTransform, 124, y + 8, listWidth - 134, 22);
        y -= 18;
        (view.txtTitleCodeName, view.txtCodeName) = Line("CodeName");
        (view.txtTitleCVName, view.txtCVName) = Line("CVName");
        (view.txtTitleHeight, view.txtHeight) = Line("Height");
        // The master holds no age: an agent's age is kept secret, so the line says so instead of standing empty.
        (view.txtTitleAge, var age) = Line("Age");
        // Written once here and held in no field, so SetView leaves it alone for every unit.
        age.Value = WordManager.GetWord("profile_age_secret");
        (view.txtTitleBirthday, view.txtBirthday) = Line("Birthday");
        (view.txtTitleDivision, view.txtDivision) = Line("Division");
        view.txtDescription = DetailLayout.Value(content.Transform, "Description", Vector2.Zero, listWidth - 20, 18, TextAnchor.UpperLeft);
        Top(view.txtDescription.RectTransform, 10, y - 4, listWidth - 20, 150);
        // Must reach past the description or its end could not be scrolled to. After Division y is
        // -274, the description runs from -278 to -428, and the content is 444 high, leaving 16
        // below it.
        content.SizeDelta = new Vector2(0, -y + 170);
        return view;
    }

    /// <summary>Places a text by its top-left corner in the list's content.</summary>
    private static void Top(Zarne.Engine.UI.RectTransform rt, float left, float top, float width, float height)
    {
        // Both anchors on one point make SizeDelta the plain width and height, and the matching
        // pivot makes AnchoredPosition the top-left corner; top is therefore zero or negative
        // inside the content.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(left, top);
    }
}
