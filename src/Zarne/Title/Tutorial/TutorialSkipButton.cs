using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Title.Tutorial;

/// <summary>The button in the top corner that offers to skip the tutorial's scenario or quest.</summary>
public sealed class TutorialSkipButton : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Tutorial/TutorialSkipButton";

    internal ButtonEx button = null!;

    public ButtonEx Button => button;

    public IObservable<Unit> OnClick => button.OnClickAsObservable();

    public static TutorialSkipButton Create(Transform parent) => UICreator.Create<TutorialSkipButton>(TemplatePath, parent);

    /// <summary>Whether the button takes taps; it stays visible either way.</summary>
    public void SetButtonEnable(bool enable) => button.Interactable = enable;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        // A full-screen root that draws nothing, so taps beside the button reach the scene under it.
        var root = new GameObject(nameof(TutorialSkipButton), context, rectTransform: true);
        root.RectTransform!.Stretch();
        var box = ViewFactory.Box(root.Transform, "SkipButton", new Vector2(180, 60), Vector2.Zero, new Color(0.1f, 0.12f, 0.18f, 0.85f));
        var rt = box.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(1, 1);
        rt.AnchoredPosition = new Vector2(-24, -150);
        var label = ViewFactory.Label(box.Transform, "Text", 26, Color.White);
        label.Value = WordManager.GetWord("tutorial_btn_skip");
        var view = root.AddComponent<TutorialSkipButton>();
        view.button = box.AddComponent<ButtonEx>();
        return root;
    }
}
