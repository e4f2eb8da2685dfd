/*
 * Shows one normal lottery and crosses between its featured units. Create must come first because
 * it sets the shell that Init reads; Init then fills the frame, and ChangeFeatureUnit is called
 * for each unit to show. The two unit panels take turns: current is on screen while next waits
 * hidden, and they swap roles after each finished change. The term, texts and draw buttons are not
 * filled here but through Detail.
 */
using System.Collections;
using Zarne.Engine.Core;
using Zarne.Engine.Routines;
using Zarne.Engine.UI;
using Zarne.Home.Gacha.Model;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Gacha.UI;

/// <summary>A normal lottery in the hub: backdrop, logo with its name, two featured-unit panels that cross over and the detail block.</summary>
public sealed class NormalGachaView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Gacha/NormalGacha";

    internal GameObject root = null!;
    internal Background background = null!;
    internal GachaTexture logo = null!;
    internal Text txtName = null!;
    internal GachaUnitDetail unitDetail1 = null!, unitDetail2 = null!;
    internal NormalGachaDetail detail = null!;
    internal RectTransform logoAndDetail = null!;
    /// <summary>
    /// Both are null until the first ChangeFeatureUnit and set from then on, which is what the
    /// null-forgiving marks in Change rely on.
    /// </summary>
    private GachaUnitDetail? current, next;
    private Coroutine? changeRoutine;
    private ShellServices shell = null!;

    public NormalGachaDetail Detail => detail;
    public GachaUnitDetail UnitDetail1 => unitDetail1;
    public GachaUnitDetail UnitDetail2 => unitDetail2;
    public GachaUnitDetail? CurrentPanel => current;
    public GachaTexture Logo => logo;
    public NormalGachaModel? GachaModel { get; private set; }

    /// <exception cref="ArgumentNullException">no overlays were given</exception>
    public static NormalGachaView Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        // The canvas must already exist in the shell, as the page parent is read from it.
        var view = UICreator.Create<NormalGachaView>(TemplatePath, shell.Canvas!.PageParent);
        view.shell = shell;
        return view;
    }

    public void SetActive(bool active) => root.SetActive(active);

    public void Init(NormalGachaModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        GachaModel = model;
        GachaViewLayout.ShowFrame(this, shell.Canvas, logoAndDetail, txtName, background, logo, model.Name, model.BackgroundId, model.GachaId);
    }

    public void ChangeFeatureUnit(GachaFeatureModel feature)
    {
        ArgumentNullException.ThrowIfNull(feature);
        if (current is null)
        {
            current = unitDetail1;
            next = unitDetail2;
            current.SetData(feature);
            current.InImmediate();
            // Puts the waiting panel at its hidden position with alpha 0. In moves from wherever
            // the panel is, so without this the first change would fade it in on the spot instead
            // of sliding it.
            next.OutImmediate();
            return;
        }
        // Only one change runs at a time. A stopped change has not swapped the panels, so the new
        // feature goes into the same next panel; Out and In first kill that panel's running tweens
        // and go on from where it stands.
        if (changeRoutine is not null) StopCoroutine(changeRoutine);
        changeRoutine = StartCoroutine(Change(feature));
    }

    private IEnumerator Change(GachaFeatureModel feature)
    {
        // Filled while the other panel is still leaving, so the new unit's data is in place before
        // this panel comes in.
        next!.SetData(feature);
        yield return current!.Out();
        // Starts only after Out has ended. With the default timings Out takes 0.5 s and In 1 s
        // (the texts wait 0.5 s, then slide for 0.5 s), so a change lasts about 1.5 s.
        yield return next.In();
        (current, next) = (next, current);
        changeRoutine = null;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(NormalGachaView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<NormalGachaView>();
        view.root = go;
        // Build order is drawing order: the backdrop lies behind, then the unit panels, then the
        // logo block on top.
        view.background = GachaViewLayout.Backdrop(go.Transform);
        view.unitDetail1 = GachaUnitDetail.Build(go.Transform, "UnitDetail1");
        view.unitDetail2 = GachaUnitDetail.Build(go.Transform, "UnitDetail2");
        view.unitDetail2.root.SetActive(false);
        view.logoAndDetail = GachaViewLayout.LogoAndDetail(go.Transform, out view.logo, out view.txtName);
        // Placed under the logo block, so the wide-screen shift moves the logo and the detail
        // together.
        view.detail = NormalGachaDetail.Build(view.logoAndDetail.Transform);
        return go;
    }
}
