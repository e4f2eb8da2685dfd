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

    public static BirthdayLoginBonusView Build(Transform parent)
    {
        using var _ = parent.Context.BeginConstruction();
        var go = LoginBonusTemplates.Root(parent, "BirthdayLoginBonusUI");
        var view = go.AddComponent<BirthdayLoginBonusView>();
        view.txtMonth = ViewFactory.Label(go.Transform, "Month", 64, Color.White);
        view.txtMonth.RectTransform.SizeDelta = new Vector2(160, 90);
        view.txtMonth.RectTransform.AnchoredPosition = new Vector2(-90, 240);
        view.txtDay = ViewFactory.Label(go.Transform, "Day", 64, Color.White);
        view.txtDay.RectTransform.SizeDelta = new Vector2(160, 90);
        view.txtDay.RectTransform.AnchoredPosition = new Vector2(90, 240);
        view.rewardUI.Add(LoginBonusTemplates.Cell<LoginBonusRewardBirthdayUI>(go.Transform, "Day1", new Vector2(0, 20), new Vector2(160, 180)));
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
