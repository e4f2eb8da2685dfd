using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>The materials of a unit's next evolution, needed and owned; its one button closes it and it is kept for reuse.</summary>
public class ConfirmEvolveMaterialPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/ConfirmEvolveMaterialPopup";

    internal EvolveMaterialContentUI[] materialContents = [];
    internal Text txtPositive = null!;
    internal Button btnPositive = null!;

    public Button BtnPositive => btnPositive;
    public IReadOnlyList<EvolveMaterialContentUI> MaterialContents => materialContents;

    private IPopups popups = null!;

    /// <param name="popups">the layer its button and close requests close it on</param>
    public static ConfirmEvolveMaterialPopup Create(IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        var popup = popups.CreatePopup<ConfirmEvolveMaterialPopup>(TemplatePath);
        popup.popups = popups;
        return popup;
    }

    protected override void Awake()
    {
        base.Awake();
        SetTitle(WordManager.GetWord("popup_title_confirm_evolve_material"));
        txtPositive.Value = WordManager.GetWord("btn_confirm");
        // Awake runs inside the template's copy, before Create hands the layer over: the layer is read at the tap.
        btnPositive.OnClickAsObservable().Merge(OnRaiseCloseEvent).Subscribe(_ => popups.CloseIfTop(this)).AddTo(this);
    }

    /// <summary>A tap on a row's item icon reports the item; a row keeps the action of its first fill.</summary>
    public void SetDataMaterial(IReadOnlyList<(int Id, int Needed, int Owned)> evolveInfo, Action<int>? onClickItemIcon)
    {
        foreach (var row in materialContents) row.GameObject.SetActive(false);
        for (int i = 0; i < evolveInfo.Count && i < materialContents.Length; i++)
        {
            var (id, needed, owned) = evolveInfo[i];
            materialContents[i].SetView(id, needed, owned, onClickItemIcon);
            materialContents[i].GameObject.SetActive(true);
        }
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ConfirmEvolveMaterialPopup>(context, "ConfirmEvolveMaterialPopup", new Vector2(760, 560), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.materialContents = Enumerable.Range(0, ConfirmEvolvePopup.RowCount)
            .Select(i => EvolveMaterialContentUI.Build(window, "Material" + i, new Vector2(0, 150 - i * 96), 560))
            .ToArray();
        popup.btnPositive = ConfirmLayout.PlainButton(window, "PositiveButton", new Vector2(0, 60), PopupLayout.PositiveColor, out popup.txtPositive);
        return popup.GameObject;
    }
}
