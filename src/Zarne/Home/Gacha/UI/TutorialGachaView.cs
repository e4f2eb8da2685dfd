/*
 * Shows the tutorial lottery and holds back its draw until a scenario has played. Create supplies
 * the shell, Init fills the frame, picture and draw buttons, then starts PlayAdv as a coroutine.
 * PlayAdv loads the scenario behind the touch guard, waits for its end and only then sets
 * IsAdvEnded, which callers read to know that the draw is open. advPresenter holds the running
 * scenario, so that a replay or OnDestroy can dispose it.
 */
using System.Collections;
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Home.Gacha.Model;
using Zarne.Scenario;

namespace Zarne.Home.Gacha.UI;

/// <summary>The tutorial lottery: backdrop, its unit picture, logo and detail block; a short scenario plays over it first.</summary>
public sealed class TutorialGachaView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Gacha/TutorialGacha";
    public const string ScenarioId = "Tutorial/t_005";

    internal GameObject root = null!;
    internal Background bg = null!;
    internal GachaTexture logo = null!;
    internal GachaTexture unitImage = null!;
    internal Zarne.Engine.UI.Text txtName = null!;
    internal NormalGachaDetail gachaDetail = null!;
    internal RectTransform rectLogAndGachaDetail = null!;
    private AdvPresenter? advPresenter;
    private ShellServices shell = null!;

    public NormalGachaDetail Detail => gachaDetail;
    public GachaTexture UnitImage => unitImage;

    /// <summary>True once the scenario before the draw has ended: the draw buttons are the player's.</summary>
    public bool IsAdvEnded { get; private set; }

    /// <exception cref="ArgumentNullException">no overlays were given</exception>
    public static TutorialGachaView Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var view = UICreator.Create<TutorialGachaView>(TemplatePath, shell.Canvas!.PageParent);
        view.shell = shell;
        return view;
    }

    public void SetActive(bool active) => root.SetActive(active);

    public void Init(int gachaId, int bgId, string name, string header, string description, IReadOnlyList<NormalGachaDetailModel> details)
    {
        GachaViewLayout.ShowFrame(this, shell.Canvas, rectLogAndGachaDetail, txtName, bg, logo, name, bgId, gachaId);
        unitImage.SetPath(AssetPath.ToTutorialGachaUnitImage(gachaId));
        gachaDetail.SetDeatail(header, description);
        gachaDetail.SetTerm(false, null);
        gachaDetail.SetExecuteButtons(details);
        // Cleared before the coroutine starts, so a second Init does not keep the true value of an
        // earlier run.
        IsAdvEnded = false;
        StartCoroutine(PlayAdv());
    }

    /// <summary>
    /// Runs in two waits, one frame at a time: first for the load, under the touch guard, then for
    /// the player to finish the scenario with the guard down.
    /// </summary>
    public IEnumerator PlayAdv()
    {
        SetActive(true);
        shell.TouchGuard.Show();
        // A scenario still held from an earlier run is torn down before a new one takes its place.
        advPresenter?.Dispose();
        var ended = false;
        // The callback only sets a local flag; the loops below notice it on a later frame. The
        // local player keeps this run on its own presenter even if the field changes.
        var player = advPresenter = new AdvPresenter(() => ended = true, shell.Canvas!.PageParentExclXGA, shell.Popups);
        var loaded = false;
        // A value, an error and completion each count as loaded, so a failed load cannot keep the
        // wait, and with it the touch guard, going. A scenario that ends early breaks the wait
        // too.
        using (player.LoadAdvAsync(ScenarioId).Subscribe(_ => loaded = true, _ => loaded = true, () => loaded = true))
            while (!loaded && !ended) yield return null;
        shell.TouchGuard.Hide();
        player.ShowMenu(false);
        while (!ended) yield return null;
        // An ended scenario has torn itself down.
        advPresenter = null;
        IsAdvEnded = true;
    }

    protected override void OnDestroy()
    {
        // Only a scenario cut short is still held here, since PlayAdv clears the field after a
        // normal end.
        advPresenter?.Dispose();
        advPresenter = null;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(TutorialGachaView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<TutorialGachaView>();
        view.root = go;
        view.bg = GachaViewLayout.Backdrop(go.Transform);
        // The view keeps to the UI area; its backdrop reaches the screen's edges.
        Zarne.UI.Widgets.Fitters.ScreenEdgeFill.On(view.bg.GameObject, horizontal: true, vertical: true);
        view.unitImage = GachaViewParts.Picture<GachaTexture>(go.Transform, "UnitImage", new Vector2(420, 560), new Vector2(330, 20));
        view.rectLogAndGachaDetail = GachaViewLayout.LogoAndDetail(go.Transform, out view.logo, out view.txtName);
        view.gachaDetail = NormalGachaDetail.Build(view.rectLogAndGachaDetail.Transform);
        // The tutorial lottery shows no rates.
        view.gachaDetail.RatesButton.GameObject.SetActive(false);
        return go;
    }
}
