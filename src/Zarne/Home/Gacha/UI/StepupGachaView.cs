/*
 * Puts one step-up lottery on the page and hands its detail block and featured-unit button to the
 * caller, who fills and handles them. Create must come first because it supplies the shell whose
 * canvas Init reads. Init then keeps the model, fills the shared frame of name, backdrop and logo,
 * and starts loading the unit picture. BuildTemplate assembles the object tree and wires the
 * internal fields that the other methods rely on.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.UI;
using Zarne.Home.Gacha.Model;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Gacha.UI;

/// <summary>A step-up lottery in the hub: backdrop, logo with its name, unit picture, featured-unit button and the detail block.</summary>
public sealed class StepupGachaView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Gacha/StepupGacha";

    internal GameObject root = null!;
    internal Background background = null!;
    internal GachaTexture logo = null!;
    internal StepupUnitImage unitImage = null!;
    internal Text txtName = null!;
    internal ButtonEx btnFeature = null!;
    internal StepupGachaDetail detail = null!;
    internal RectTransform logoAndDetail = null!;
    private ShellServices shell = null!;

    public StepupGachaDetail Detail => detail;
    public ButtonEx FeatureButton => btnFeature;
    public StepupGachaModel? GachaModel { get; private set; }

    /// <summary>
    /// The view only reports the click; what opens is up to the subscriber.
    /// </summary>
    public IObservable<Unit> OnClickFeature => btnFeature.OnClickAsObservable();

    /// <exception cref="ArgumentNullException">no overlays were given</exception>
    public static StepupGachaView Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var view = UICreator.Create<StepupGachaView>(TemplatePath, shell.Canvas!.PageParent);
        view.shell = shell;
        return view;
    }

    public void SetActive(bool active) => root.SetActive(active);

    public void SetActiveFeatureDetailButton(bool active) => btnFeature.GameObject.SetActive(active);

    public void Init(StepupGachaModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        GachaModel = model;
        GachaViewLayout.ShowFrame(this, shell.Canvas, logoAndDetail, txtName, background, logo, model.Name, model.BackgroundId, model.GachaId);
        // On these wide aspects the picture moves sideways by the distance between canvas and UI
        // area. The pattern also skips the move when there is no canvas.
        if (shell.Canvas is { UIAspect: AspectType.IPhoneX or AspectType.AndroidWide } canvas)
            unitImage.GameObject.RectTransform!.AnchoredPosition = new Vector2(canvas.DistanceCanvasAndUIArea, 0);
        // The picture arrives later, so Init returns before it shows. A failed load is logged here
        // and leaves the rest of the view in place; AddTo ties the subscription to this view.
        unitImage.SetImage(model.GachaId).Subscribe(_ => { }, e => Log.Exception(e)).AddTo(this);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(StepupGachaView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<StepupGachaView>();
        view.root = go;
        view.background = GachaViewLayout.Backdrop(go.Transform);
        view.unitImage = GachaViewParts.Picture<StepupUnitImage>(go.Transform, "UnitImage", new Vector2(1000, 750), Vector2.Zero);
        view.btnFeature = GachaViewParts.Button(go.Transform, "FeatureButton", WordManager.GetWord("gacha_btn_unit_detail"),
            new Vector2(160, 50), new Vector2(480, -230), fontSize: 20);
        // The logo block must exist before the next line, which builds the detail block under it.
        view.logoAndDetail = GachaViewLayout.LogoAndDetail(go.Transform, out view.logo, out view.txtName);
        view.detail = StepupGachaDetail.Build(view.logoAndDetail.Transform);
        return go;
    }
}
