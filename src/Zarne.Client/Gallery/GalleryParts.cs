/*
 * Builds sample widgets under a given parent, one public method for each panel. Each panel method
 * takes a centre point and places its caption and widgets by offsets from it, so a whole panel
 * moves by changing that one argument. Everything rests on Node, which makes a positioned, sized
 * object; Box adds an image to it and Label a text. The panel methods then add the widget
 * component and hand it the child objects it drives. Nothing is kept after a call except in the
 * objects made.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Client.Gallery;

/// <summary>The gallery's panels, one per kind of widget.</summary>
internal static class GalleryParts
{
    private static readonly Color Panel = new(0.18f, 0.2f, 0.26f);
    private static readonly Color Accent = new(0.2f, 0.55f, 0.9f);

    /// <summary>
    /// Returns the text so that callers can change alignment or colour afterwards. Raycasts are
    /// off, so a caption lying over a button or field lets the pointer through to the image behind
    /// it.
    /// </summary>
    public static Text Label(Transform parent, string name, string value, Vector2 position, int size = 22, float width = 600)
    {
        var text = Node(parent, name, position, new Vector2(width, size * 1.5f)).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// The RectTransform is used with no null check, so the parent should belong to a canvas tree.
    /// </summary>
    public static GameObject Node(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.RectTransform!.AnchoredPosition = position;
        go.RectTransform.SizeDelta = size;
        return go;
    }

    private static Image Box(Transform parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var image = Node(parent, name, position, size).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// The image is white so that the colours of the ColorBlock decide what is seen in each state,
    /// not a colour of the image's own.
    /// </summary>
    private static Button MakeButton(Transform parent, string name, string caption, Vector2 position)
    {
        var bg = Box(parent, name, position, new Vector2(170, 56), Color.White);
        var button = bg.GameObject.AddComponent<Button>();
        button.Colors = ColorBlock.Default with
        {
            NormalColor = Accent,
            HighlightedColor = new Color(0.35f, 0.65f, 1f),
            PressedColor = new Color(0.1f, 0.35f, 0.6f),
            DisabledColor = new Color(0.4f, 0.4f, 0.45f, 0.6f)
        };
        Label(bg.Transform, "Caption", caption, Vector2.Zero, 22, 160);
        return button;
    }

    /// <summary>
    /// The buttons are 170 wide and centred 95 to either side, which leaves a gap of 20 between
    /// them.
    /// </summary>
    public static void Buttons(Transform root, Vector2 at)
    {
        Label(root, "ButtonsTitle", "Button", at + new Vector2(0, 60), 22, 360);
        MakeButton(root, "Button", "決定", at + new Vector2(-95, 0));
        MakeButton(root, "DisabledButton", "Disabled", at + new Vector2(95, 0)).Interactable = false;
    }

    public static void Toggles(Transform root, Vector2 at)
    {
        Label(root, "TogglesTitle", "Toggle / group", at + new Vector2(0, 55), 22, 360);
        var holder = Node(root, "Toggles", at, new Vector2(360, 60));
        var group = holder.AddComponent<ToggleGroup>();
        // Gives x offsets of -120, 0 and 120. The graphic and group are set before IsOn, so the
        // toggle already has its checkmark and its group when its state is set. Only the middle
        // one is on, as suits a group with a single choice.
        for (int i = 0; i < 3; i++)
        {
            var bg = Box(holder.Transform, $"Toggle{i}", new Vector2(-120 + 120 * i, 0), new Vector2(48, 48), Color.White);
            var toggle = bg.GameObject.AddComponent<Toggle>();
            var check = Box(bg.Transform, "Checkmark", Vector2.Zero, new Vector2(30, 30), Accent);
            check.RaycastTarget = false;
            toggle.Graphic = check;
            toggle.Group = group;
            toggle.IsOn = i == 1;
        }
    }

    /// <summary>
    /// The text and placeholder components are connected and the limit set before the value, so the
    /// field has somewhere to show the value when it arrives. Sample values should stay within 12
    /// characters; those used here have 6 and 8.
    /// </summary>
    private static InputField Field(Transform root, string name, Vector2 at, string value, string placeholder)
    {
        var bg = Box(root, name, at, new Vector2(360, 50), new Color(0.95f, 0.95f, 0.97f));
        var field = bg.GameObject.AddComponent<InputField>();
        field.Transition = Transition.None;
        var text = Label(bg.Transform, "Text", "", Vector2.Zero, 22, 340);
        text.Alignment = TextAnchor.MiddleLeft;
        text.Color = Color.Black;
        var hint = Label(bg.Transform, "Placeholder", placeholder, Vector2.Zero, 22, 340);
        hint.Alignment = TextAnchor.MiddleLeft;
        hint.Color = new Color(0.5f, 0.5f, 0.55f);
        field.TextComponent = text;
        field.Placeholder = hint;
        field.CharacterLimit = 12;
        field.Text = value;
        return field;
    }

    public static void Inputs(Transform root, Vector2 at)
    {
        Label(root, "InputsTitle", "Input field (text, password)", at + new Vector2(0, 60), 22, 400);
        Field(root, "NameField", at, "エージェント", "名前を入力");
        // The field is 50 high and sits 62 lower, leaving a gap of 12. It becomes a password field
        // only after Field has set its value.
        Field(root, "PasswordField", at + new Vector2(0, -62), "secret99", "パスワード").ContentType = ContentType.Password;
    }

    public static void Sliders(Transform root, Vector2 at)
    {
        Label(root, "SlidersTitle", "Slider", at + new Vector2(0, 45), 22, 360);
        var track = Box(root, "Slider", at, new Vector2(340, 16), new Color(0.3f, 0.3f, 0.35f));
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Transition = Transition.None;
        // Fill and handle area start with zero size: the slider lays out the fill through
        // FillRect, and Stretch makes the area cover the track, giving the handle its range of
        // travel.
        var fill = Box(track.Transform, "Fill", Vector2.Zero, Vector2.Zero, Accent);
        fill.RaycastTarget = false;
        var area = Node(track.Transform, "HandleArea", Vector2.Zero, Vector2.Zero).RectTransform!;
        area.Stretch();
        var handle = Box(area, "Handle", Vector2.Zero, new Vector2(24, 36), Color.White);
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        // The maximum is raised before the value is set, so that 7 is within range and isn't
        // judged against the earlier limit.
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        slider.Value = 7;
    }

    public static void List(Transform root, Vector2 at)
    {
        Label(root, "ListTitle", "Scroll view + vertical layout", at + new Vector2(0, 290), 22, 420);
        var view = Box(root, "Scroll", at, new Vector2(400, 540), Panel);
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Node(view.Transform, "Content", Vector2.Zero, Vector2.Zero).RectTransform!;
        // Anchored across the view's top edge with the pivot at the top, so the content takes the
        // view's width and grows downwards as the size fitter sets its height.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Padding = new RectOffset(8, 8, 8, 8);
        list.Spacing = 6;
        list.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        // The rows overflow the view on purpose, so there is something to scroll. With the icon as
        // the tallest item, a row is 44 + 6 + 6 = 56 high, and 30 rows with 29 gaps of 6 and
        // padding of 16 come to 1870, against a view of 540.
        for (int i = 0; i < 30; i++)
        {
            var row = Box(content, $"Row{i}", Vector2.Zero, Vector2.One, new Color(0.25f, 0.28f, 0.36f));
            var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            layout.Padding = new RectOffset(8, 8, 6, 6);
            layout.Spacing = 10;
            layout.ChildForceExpandWidth = false;
            layout.ChildAlignment = TextAnchor.MiddleLeft;
            // The colour shifts with the index, and its casts hold only for a limited count: red
            // ends at 60 + 29 * 6 = 234, but from i = 33 it would pass 255 and wrap round.
            var icon = Box(row.Transform, "Icon", Vector2.Zero, Vector2.One, Color.FromBytes((byte)(60 + i * 6), 140, (byte)(220 - i * 5)));
            var size = icon.GameObject.AddComponent<LayoutElement>();
            size.PreferredWidth = size.PreferredHeight = 44;
            var name = Label(row.Transform, "Name", $"ミッション {i + 1}", Vector2.Zero, 20);
            name.Alignment = TextAnchor.MiddleLeft;
            // Only the name is flexible, so it takes the row's spare width and pushes the level
            // text to the right edge.
            name.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
            Label(row.Transform, "Value", $"Lv.{i * 3 + 1}", Vector2.Zero, 20).Color = new Color(1f, 0.85f, 0.3f);
            row.GameObject.AddComponent<Button>();
        }
        // 1 is the top of the list; it is set last, once all the rows are in the content.
        scroll.VerticalNormalizedPosition = 1f;
    }

    /// <summary>
    /// The panel's size is worked out from its cells: 4 columns of 70 with 3 gaps of 10 and padding
    /// of 20 make 330, and 10 cells fill 3 rows, 210 + 20 + 20 = 250. Change the cell size, count
    /// or spacing and the panel must follow.
    /// </summary>
    public static void Grid(Transform root, Vector2 at)
    {
        Label(root, "GridTitle", "Grid layout (4 columns)", at + new Vector2(0, 150), 22, 360);
        var panel = Box(root, "Grid", at, new Vector2(330, 250), Panel);
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(70, 70);
        grid.Spacing = new Vector2(10, 10);
        grid.Padding = new RectOffset(10, 10, 10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        // Green runs from 80 to 80 + 9 * 16 = 224; a twelfth cell would reach 256 and wrap to 0.
        for (int i = 0; i < 10; i++)
            Box(panel.Transform, $"Cell{i}", Vector2.Zero, Vector2.One, Color.FromBytes(240, (byte)(80 + i * 16), 90));
    }
}
