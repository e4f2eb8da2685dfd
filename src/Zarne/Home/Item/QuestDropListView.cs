/*
 * Shows the gold earned and the gold held as two captioned numbers above two buttons set side by
 * side. BuildTemplate assembles the objects in code and wires the fields, and Create asks
 * UICreator for an instance by TemplatePath. After that a caller pushes numbers in with SetGold
 * and listens to OnRestart and OnNext. No gold amount is stored here: the labels hold the
 * formatted text, and the text properties read it back.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Item;

/// <summary>A panel of the gold a quest gave and the gold now owned, with a restart and a next button.</summary>
public sealed class QuestDropListView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Common/QuestDropListView";

    /// <summary>
    /// BuildTemplate assigns these fields. The null! merely quiets the compiler, so a view added to
    /// an object without that wiring throws when a label or button is first used.
    /// </summary>
    internal ButtonEx btnRestart = null!, btnNext = null!;
    internal Text txtGetGold = null!, txtPossessGold = null!;

    public IObservable<System.Reactive.Unit> OnRestart => btnRestart.OnClickAsObservable();
    public IObservable<System.Reactive.Unit> OnNext => btnNext.OnClickAsObservable();
    public ButtonEx RestartButton => btnRestart;
    public ButtonEx NextButton => btnNext;
    public string GetGoldText => txtGetGold.Value;
    public string PossessGoldText => txtPossessGold.Value;

    public static QuestDropListView Create(Transform parent) => UICreator.Create<QuestDropListView>(TemplatePath, parent, Vector3.One);

    /// <summary>
    /// Both arguments are plain ints, so a swapped pair still compiles and shows under the wrong
    /// captions.
    /// </summary>
    public void SetGold(int getGold, int possessGold)
    {
        txtGetGold.Value = StringExtensions.FormatGold(getGold);
        txtPossessGold.Value = StringExtensions.FormatGold(possessGold);
    }

    public void SetActive(bool active) => GameObject.SetActive(active);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, nameof(QuestDropListView), new Vector2(720, 220));
        go.AddComponent<Image>().Color = new Color(0.12f, 0.14f, 0.2f, 0.95f);
        var view = go.AddComponent<QuestDropListView>();
        Caption(go.Transform, "GetGoldCaption", "result_caption_gold", 50);
        // The number shares y 50 with its caption, as the owned gold shares y 0 with its own, so
        // moving a row means changing both calls.
        view.txtGetGold = IconLayout.Label(go.Transform, "GetGold", 28, new Vector2(300, 40), new Vector2(150, 50), TextAnchor.MiddleRight);
        Caption(go.Transform, "PossessGoldCaption", "atelier_gold_before", 0);
        view.txtPossessGold = IconLayout.Label(go.Transform, "PossessGold", 28, new Vector2(300, 40), new Vector2(150, 0), TextAnchor.MiddleRight);
        var buttonColor = new Color(0.2f, 0.45f, 0.75f, 1f);
        // The two buttons are 240 wide with positions 300 apart, which leaves a gap of 60 between
        // them.
        view.btnRestart = DetailLayout.Button(go.Transform, "RestartButton", new Vector2(240, 60), new Vector2(-150, -65), buttonColor,
            WordManager.GetWord("result_btn_retry"), out _);
        view.btnNext = DetailLayout.Button(go.Transform, "NextButton", new Vector2(240, 60), new Vector2(150, -65), buttonColor,
            WordManager.GetWord("btn_next"), out _);
        return go;
    }

    private static void Caption(Transform parent, string name, string word, float y) =>
        IconLayout.Label(parent, name, 24, new Vector2(300, 40), new Vector2(-170, y), TextAnchor.MiddleLeft).Value = WordManager.GetWord(word);
}
