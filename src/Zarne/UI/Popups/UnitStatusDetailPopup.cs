using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;
using Zarne.Home.Units;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>An owned unit's stats broken down into base, equipment and unit-board parts.</summary>
public class UnitStatusDetailPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/UnitStatusDetailPopup";

    internal Text txtConfirm = null!;
    internal Button btnConfirm = null!;
    internal StatusContentUI baseParameter = null!, equipParameter = null!, unitBoardParameter = null!;

    public Button BtnConfirm => btnConfirm;

    public static UnitStatusDetailPopup Create(IPopups popups) => popups.CreatePopup<UnitStatusDetailPopup>(TemplatePath);

    public void SetView(UserUnitModel userUnitModel)
    {
        // The rate bonus of the weapon works on the base stats, so it counts as base.
        baseParameter.SetView(userUnitModel.BaseParameter + userUnitModel.GetEquipEffectRate());
        equipParameter.SetViewWithPlusAndTextColor(userUnitModel.EquipParameter);
        unitBoardParameter.SetViewWithPlusAndTextColor(userUnitModel.BoardUnitParameter);
    }

    public IObservable<Unit> OnConfirm => btnConfirm.OnClickAsObservable();

    /// <summary>
    /// The popup has no title close button, yet a tap outside it and the back key still ask it to close:
    /// one request per 0.5 s, with the cancel sound.
    /// </summary>
    public override IObservable<Unit> OnRaiseCloseEvent =>
        closeEventByTouchGuardUnderPopup.ThrottleFirst(TimeSpan.FromSeconds(0.5), Context.Schedulers.RealTime).Do(_ => UISound.PlaySE(SE.Cancel));

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<UnitStatusDetailPopup>(context, "UnitStatusDetailPopup", new Vector2(760, 700), out var window);
        popup.SetTitle(WordManager.GetWord("popup_title_unit_status_detail"));
        popup.baseParameter = Block(window, "BaseParameter", 160, "unit_status_base");
        popup.equipParameter = Block(window, "EquipParameter", 0, "unit_status_equip");
        popup.unitBoardParameter = Block(window, "UnitBoardParameter", -160, "unit_status_board");
        popup.btnConfirm = ConfirmLayout.PlainButton(window, "ConfirmButton", new Vector2(0, 50), PopupLayout.PositiveColor, out popup.txtConfirm);
        popup.txtConfirm.Value = Constants.BUTTON_OK;
        return popup.GameObject;
    }

    private static StatusContentUI Block(Transform window, string name, float y, string label)
    {
        ConfirmLayout.Line(window, name + "Label", y + 76, 22).Value = WordManager.GetWord(label);
        return StatusContentUI.Build(window, name, new Vector2(0, y));
    }
}
