/*
 * Registers one scene for each entry of a table that pairs a scene name with a function making and
 * filling a popup. Build lays out the canvas, a background and a title, then hands the function to
 * an Opener component. Opener calls it in Start instead of during the build, because the canvas
 * manager must be awake first: the two terms entries read CanvasManager.Instance directly. To add
 * a popup, add a table entry; Register picks it up.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Scenes;
using Zarne.Player.Models;

namespace Zarne.Client.GameGallery;

/// <summary>
/// One scene per small popup, open on a plain page (<c>--scene popup-input</c>, <c>popup-name</c>,
/// <c>popup-score</c>, <c>popup-receive</c>, <c>popup-lvup</c>, <c>popup-friendly</c>, <c>popup-terms-choice</c>, <c>popup-terms</c>,
/// <c>popup-age</c>), for screenshots.
/// </summary>
public static class PopupGalleryScenes
{
    /// <summary>
    /// Each function creates and fills its popup but leaves the opening to Opener. Names must be
    /// unique: with this form of initializer a repeated key silently replaces the earlier entry.
    /// </summary>
    private static readonly Dictionary<string, Func<IPopups, PopupBase>> Popups = new(StringComparer.Ordinal)
    {
        ["popup-input"] = layer =>
        {
            var p = InputFieldPopup.Create(layer);
            p.SetData("チーム名変更", "新しいチーム名を入力してください", "決定", "キャンセル", null, null);
            p.SetInputField("チームA", 12);
            return p;
        },
        ["popup-name"] = layer =>
        {
            var p = ChangeNamePopup.CreateForTutorial(layer);
            p.SetDataForTutorial("名前入力", "あなたの名前を教えてください", true, "決定", null);
            return p;
        },
        ["popup-score"] = layer =>
        {
            var p = ScorePopup.Create(layer);
            // The total is set by hand and matches the cleared rows only: 100000 + 20000 + 8400 =
            // 128400, without the 5000 of the row that is not cleared. Keep it in step when a row
            // changes.
            var score = new TotalScoreDTO { TotalScore = 128400 };
            score.scoreList.Add(new ScoreDTO { description = "クリア", value = 100000, isClear = true });
            score.scoreList.Add(new ScoreDTO { description = "誰も倒れずにクリア", value = 20000, isClear = true });
            score.scoreList.Add(new ScoreDTO { description = "3ターン以内にクリア", value = 5000, isClear = false });
            score.scoreList.Add(new ScoreDTO { description = "バーストを2回使用", value = 8400, isClear = true });
            p.SetData(score);
            return p;
        },
        ["popup-receive"] = layer =>
        {
            var p = ReceivePopup.Create(layer, Zarne.Player.LocalUser.Instance);
            // Gold comes twice, the second time with a nine-digit amount, so the page also shows
            // how a wide number fits.
            p.SetView(
            [
                new ReceiveResource { resource_type = (int)ResourceType.Crystal, amount = 50 },
                new ReceiveResource { resource_type = (int)ResourceType.Gold, amount = 12000 },
                new ReceiveResource { resource_type = (int)ResourceType.Stamina, amount = 30 },
                new ReceiveResource { resource_type = (int)ResourceType.Gold, amount = 999999999 },
            ], isReplace: false);
            return p;
        },
        ["popup-lvup"] = layer =>
        {
            var p = UserLvupPopup.Create(layer);
            p.SetData(24, 25, 118, 120);
            return p;
        },
        ["popup-terms-choice"] = layer => Zarne.Title.Tutorial.TermsOfServiceChoicePopup.Create(CanvasManager.Instance!.PopupParent),
        ["popup-terms"] = layer => Zarne.Title.Tutorial.TermsOfServicePopup.Create(CanvasManager.Instance!.PopupParent),
        ["popup-age"] = layer =>
        {
            // This popup is made by the layer from its template path, and its input is reset
            // before Opener shows it.
            var p = layer.CreatePopup<Zarne.Home.Purchase.ItemPurchaseAgeVerification>(
                Zarne.Home.Purchase.ItemPurchaseAgeVerification.TemplatePath);
            p.ResetInput();
            return p;
        },
        ["popup-friendly"] = layer =>
        {
            var p = FriendlyReleasePopup.Create(layer);
            // The words are looked up when the popup is made, in Opener's Start, and not when the
            // table is initialized.
            p.SetData(WordManager.GetWord("result_friendly_adv_popup_title"),
                WordManager.GetWordFormat("result_friendly_adv_popup_msg", "リナ"), Constants.BUTTON_OK, null);
            return p;
        },
    };

    public static void Register(SceneManager scenes)
    {
        // The loop variables are new in each pass, so each scene's lambda keeps its own function.
        // Nothing is built until the scene itself is.
        foreach (var (name, make) in Popups) scenes.Register(name, b => Build(b.Context, make));
    }

    private static void Build(EngineContext context, Func<IPopups, PopupBase> make)
    {
        context.ClearColor = new Color(0.08f, 0.09f, 0.12f);
        var canvas = CanvasManager.Build(context);
        ViewFactory.Panel(canvas.BackParent, "Background", new Color(0.16f, 0.2f, 0.28f, 1f), raycast: false);
        GameGalleryParts.Label(canvas.PageParent, "Title", "ポップアップ / Popup", new Vector2(0, 335), 32);
        // Make is assigned only after AddComponent has returned, so Opener must not read it
        // earlier than Start.
        canvas.GameObject.AddComponent<Opener>().Make = make;
    }

    // The canvas manager is the scene's once it has woken: open from the first frame.
    private sealed class Opener : MonoBehaviour
    {
        private readonly IPopups _layer = new Zarne.Wiring.LivePopups();

        public Func<IPopups, PopupBase>? Make { get; set; }

        protected override void Start()
        {
            // One layer serves both steps: it is passed to the function that makes the popup and
            // then opens the result. Without a Make nothing opens.
            if (Make is not null) _layer.Open(Make(_layer));
        }
    }
}
