/*
 * Supplies the popups of the stamina recovery flow and connects their buttons to it. Each property
 * returns its cached popup, or creates one, passes it through the matching Wire overload and
 * caches it, so the handlers are attached once per instance however often it is reopened. Buttons
 * either open the next popup on the shell's stack, start a request, close the top popup, or, from
 * a result, close the whole run.
 */
using Zarne.Engine.Rx;
using Zarne.UI;

namespace Zarne.Player.Stamina;

public partial class StaminaRecoverHandler
{
    /// <summary>
    /// A destroyed popup counts as absent, so the next read builds and wires a fresh one; the
    /// assignment runs only in that branch.
    /// </summary>
    internal StaminaRecoverPopup RecoverPopup => recoverPopup is { IsDestroyed: false } p ? p : recoverPopup = Wire(StaminaRecoverPopup.Create(Layer, User));
    internal StaminaRecoverCrystalUsePopup CrystalPopup =>
        crystalPopup is { IsDestroyed: false } p ? p : crystalPopup = Wire(StaminaRecoverCrystalUsePopup.Create(Layer, User));
    internal StaminaRecoverResultPopup ResultPopup => resultPopup is { IsDestroyed: false } p ? p : resultPopup = Wire(StaminaRecoverResultPopup.Create(Layer));
    internal ItemSelectPopup SelectPopup => selectPopup is { IsDestroyed: false } p ? p : selectPopup = Wire(ItemSelectPopup.Create(shell.Popups));
    internal ItemUsePopup UsePopup => usePopup is { IsDestroyed: false } p ? p : usePopup = Wire(ItemUsePopup.Create(shell.Popups, User));
    internal ItemUseResultPopup UseResultPopup =>
        useResultPopup is { IsDestroyed: false } p ? p : useResultPopup = Wire(ItemUseResultPopup.Create(shell.Popups));

    private StaminaRecoverPopup Wire(StaminaRecoverPopup popup)
    {
        popup.OnClickUseCrystal.Subscribe(_ =>
        {
            var crystal = CrystalPopup;
            // Both amounts come from the last answer OpenRecover stored, so they are set again
            // before each opening.
            crystal.SetData(needCrystal, needCrystalCurrent);
            shell.Popups.Open(crystal);
        }).AddTo(this);
        popup.OnClickUseItem.Subscribe(_ => OpenItemSelect()).AddTo(this);
        popup.OnClickClose.Subscribe(_ => shell.Popups.CloseLatest()).AddTo(this);
        return popup;
    }

    private StaminaRecoverCrystalUsePopup Wire(StaminaRecoverCrystalUsePopup popup)
    {
        popup.onClickOK.Subscribe(_ => OnCrystalOK()).AddTo(this);
        popup.OnClickCancel.Subscribe(_ => shell.Popups.CloseLatest()).AddTo(this);
        return popup;
    }

    private StaminaRecoverResultPopup Wire(StaminaRecoverResultPopup popup)
    {
        popup.OnClickClose.Subscribe(_ => CloseRun()).AddTo(this);
        return popup;
    }

    private ItemSelectPopup Wire(ItemSelectPopup popup)
    {
        popup.OnClick.SubscribeGuarded(row =>
        {
            // A row without an item model is ignored.
            if (row.ItemModel is { } item) OpenItemUse(item);
        }, "StaminaRecoverHandler.popup.OnClick").AddTo(this);
        popup.OnClickClose.Subscribe(_ => shell.Popups.CloseLatest()).AddTo(this);
        return popup;
    }

    private ItemUsePopup Wire(ItemUsePopup popup)
    {
        popup.OnClickYes.Subscribe(_ => OnItemUseYes()).AddTo(this);
        popup.OnClickNo.Subscribe(_ => shell.Popups.CloseLatest()).AddTo(this);
        return popup;
    }

    private ItemUseResultPopup Wire(ItemUseResultPopup popup)
    {
        // With one popup open before the flow, choice, selection, use and result make five, and
        // CloseRun closes four.
        popup.OnClick.Subscribe(_ => CloseRun()).AddTo(this);
        return popup;
    }

    protected override void OnDestroy()
    {
        // Reads the fields, not the properties, which would create popups just to destroy them.
        foreach (var popup in new PopupBase?[] { recoverPopup, crystalPopup, resultPopup, selectPopup, usePopup, useResultPopup })
            if (popup is { IsDestroyed: false }) Destroy(popup.GameObject);
    }
}
