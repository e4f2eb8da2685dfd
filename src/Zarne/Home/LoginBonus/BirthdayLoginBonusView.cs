/*
 * Builds the birthday page in code and writes the character's month and day on it. Create checks
 * the shell, calls Build for the object tree and then hands the shell to the view. SetUI later
 * looks up the birthday through the model's character row and passes the model on to the base
 * class. The reward cell and the scenario root are stored in inherited members, so the base class
 * can reach them.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.LoginBonus;

/// <summary>The birthday page: the character's birthday and the sheet.</summary>
public sealed class BirthdayLoginBonusView : LoginBonusViewBase
{
    /// <summary>
    /// Matches the one cell Build adds to rewardUI; change the two together.
    /// </summary>
    public const int CellCount = 1;

    internal Text txtMonth = null!;
    internal Text txtDay = null!;

    public string Month => txtMonth.Value;

    public string DayOfMonth => txtDay.Value;

    /// <exception cref="ArgumentNullException">no overlays were given</exception>
    public static BirthdayLoginBonusView Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        // The page hangs under the canvas's page parent, so a shell without a canvas is refused
        // before anything is built.
        var parent = shell.Canvas?.PageParent ?? throw new InvalidOperationException("The login bonus needs the canvas manager");
        var view = Build(parent);
        view.Give(shell);
        return view;
    }

    public const string TitleWord = "profile_birthday";
    public const string TitleSprite = "birthday_title", CakeSprite = "birthday_cake";

    public static BirthdayLoginBonusView Build(Transform parent)
    {
        // The construction scope lasts until the method returns, so it covers every object and
        // component made below.
        using var _ = parent.Context.BeginConstruction();
        var go = LoginBonusTemplates.Root(parent, "BirthdayLoginBonusUI");
        var view = go.AddComponent<BirthdayLoginBonusView>();
        // The title is written on a ribbon, the date under it and the cake stands in the one cell.
        Picture(go.Transform, "TitleRibbon", TitleSprite, new Vector2(640, 146), new Vector2(0, 280));
        var title = LoginBonusTemplates.Title(go.Transform, "Title", TitleWord).GetComponent<Text>()!;
        title.Color = Color.White;
        title.RectTransform.SizeDelta = new Vector2(480, 70);
        // Set 8 above the ribbon's own y of 280, and created after it.
        title.RectTransform.AnchoredPosition = new Vector2(0, 288);
        // Month, slash and day share y 180 at x -90, 0 and 90, so the date reads month first. Both
        // numbers stay unset until SetUI.
        view.txtMonth = ViewFactory.Label(go.Transform, "Month", 64, Color.White);
        view.txtMonth.RectTransform.SizeDelta = new Vector2(160, 90);
        view.txtMonth.RectTransform.AnchoredPosition = new Vector2(-90, 180);
        var slash = ViewFactory.Label(go.Transform, "Slash", 64, Color.White);
        slash.RectTransform.SizeDelta = new Vector2(40, 90);
        slash.RectTransform.AnchoredPosition = new Vector2(0, 180);
        slash.Value = "/";
        view.txtDay = ViewFactory.Label(go.Transform, "Day", 64, Color.White);
        view.txtDay.RectTransform.SizeDelta = new Vector2(160, 90);
        view.txtDay.RectTransform.AnchoredPosition = new Vector2(90, 180);
        var cell = LoginBonusTemplates.Cell<LoginBonusRewardBirthdayUI>(go.Transform, "Day1", new Vector2(0, -90), new Vector2(300, 300));
        // The birthday cell is never filled: its template shows the cake in place of a reward.
        cell.imgDayBG.GameObject.SetActive(false);
        // Hidden rather than removed, so the cell's fields keep pointing at real objects for code
        // that reaches it through rewardUI.
        cell.imgRewordIconFrame.GameObject.SetActive(false);
        cell.imgRewordIcon.GameObject.SetActive(false);
        // The day label may be missing from a cell, unlike the images above, which are used
        // without a check.
        cell.dayText?.GameObject.SetActive(false);
        Picture(cell.Transform, "Cake", CakeSprite, new Vector2(300, 275), new Vector2(0, -12));
        view.rewardUI.Add(cell);
        view.advRoot = LoginBonusTemplates.Rect(go.Transform, "AdvRoot", new Vector2(1334, 750), Vector2.Zero);
        return view;
    }

    /// <summary>
    /// Adds a decorative image at a fixed place: it takes no raycasts, and PreserveAspect keeps the
    /// sprite's proportions within the given size.
    /// </summary>
    private static void Picture(Transform parent, string name, string sprite, Vector2 size, Vector2 position)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.Sprite = SpriteReference.GetImage(sprite);
    }

    public override void SetUI(LoginBonusModelBase model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // Goes from the model's character row to its unit and on to the character id. A missing
        // row or an unknown unit gives 0 instead of an exception.
        var characterId = model.LoginBonusCharacter is { } row ? Zarne.Master.Unit.Get(row.unit_id)?.character_id ?? 0 : 0;
        var birthday = Zarne.Master.Character.Get(characterId)?.birthday ?? "";
        // The invariant culture reads the month first: "04/12" shows as 4 and 12, without the
        // leading zero. Text that cannot be parsed, such as the empty fallback, leaves both labels
        // as they were.
        if (DateTime.TryParse(birthday, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
        {
            txtMonth.Value = date.Month.ToString(CultureInfo.InvariantCulture);
            txtDay.Value = date.Day.ToString(CultureInfo.InvariantCulture);
        }
        // Runs whether or not a date was found, so a missing birthday does not hold up the rest of
        // the page.
        base.SetUI(model);
    }
}
