using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.LoginBonus;

/// <summary>The birthday page: the character's birthday and the sheet.</summary>
public sealed class BirthdayLoginBonusView : LoginBonusViewBase
{
    public const string TemplatePath = "Prefabs/UI/LoginBonus/BirthdayLoginBonusUI";
    public const int CellCount = 1;

    internal Text txtMonth = null!;
    internal Text txtDay = null!;

    public string Month => txtMonth.Value;

    public string DayOfMonth => txtDay.Value;

    public static BirthdayLoginBonusView Create()
    {
        var parent = CanvasManager.Instance?.PageParent ?? throw new InvalidOperationException("The login bonus needs the canvas manager");
        return Build(parent);
    }

    public const string TitleWord = "profile_birthday";
    public static readonly Color CakeColor = new(0.93f, 0.45f, 0.6f, 1f);
    public static readonly Color CreamColor = new(1f, 0.95f, 0.85f, 1f);

    public static BirthdayLoginBonusView Build(Transform parent)
    {
        using var _ = parent.Context.BeginConstruction();
        var go = LoginBonusTemplates.Root(parent, "BirthdayLoginBonusUI");
        var view = go.AddComponent<BirthdayLoginBonusView>();
        LoginBonusTemplates.Title(go.Transform, "Title", TitleWord);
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
        var cell = LoginBonusTemplates.Cell<LoginBonusRewardBirthdayUI>(go.Transform, "Day1", new Vector2(0, -40), new Vector2(200, 220));
        // The birthday cell is never filled: its template draws a cake in place of a reward.
        cell.imgDayBG.Color = CreamColor;
        cell.imgRewordIconFrame.Color = CakeColor;
        cell.imgRewordIcon.Color = CreamColor;
        cell.imgRewordIcon.RectTransform.SizeDelta = new Vector2(184, 24);
        view.rewardUI.Add(cell);
        view.advRoot = LoginBonusTemplates.Rect(go.Transform, "AdvRoot", new Vector2(1334, 750), Vector2.Zero);
        return view;
    }

    public override void SetUI(LoginBonusModelBase model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var characterId = model.LoginBonusCharacter is { } row ? Zarne.Master.Unit.Get(row.unit_id)?.character_id ?? 0 : 0;
        var birthday = Zarne.Master.Character.Get(characterId)?.birthday ?? "";
        if (DateTime.TryParse(birthday, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
        {
            txtMonth.Value = date.Month.ToString(CultureInfo.InvariantCulture);
            txtDay.Value = date.Day.ToString(CultureInfo.InvariantCulture);
        }
        base.SetUI(model);
    }
}
