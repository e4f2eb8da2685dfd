/*
 * Manages what lies over the scene: transitions, screen effects, the fade colour and the blurred
 * background. Transitions and screen effects are created from their templates when a name is first
 * used, then kept in a dictionary and only switched on and off. The blur copies its picture from
 * the front background at the moment of the call.
 */
using Zarne.Engine;

namespace Zarne.Scenario.Views;

public sealed partial class AdvView
{
    public IReadOnlyDictionary<string, AdvTransition> Transitions => transitions;
    public IReadOnlyDictionary<string, AdvScreenEffect> ScreenEffects => screenEffects;

    /// <summary>The transition of that name, made on first use; none (with a warning) for a name without a template.</summary>
    public AdvTransition? GetTransition(string? type)
    {
        var name = type ?? "";
        if (transitions.TryGetValue(name, out var existing)) return existing;
        // Checked before instantiating, so a wrong name in a scenario costs a warning and a null
        // result. Nothing is stored for it, so the next call warns again.
        if (!Context.Templates.Contains(AdvTransition.TemplateFolder + name))
        {
            Log.Warning("Unknown scenario transition: " + name);
            return null;
        }
        var transition = Context.Templates.Instantiate<AdvTransition>(AdvTransition.TemplateFolder + name, TransitionParent);
        transition.Transform.ResetTRS();
        transitions.Add(name, transition);
        return transition;
    }

    public void StopTransitions()
    {
        // Only hides them; they stay in the dictionary, and the next In or Out activates them
        // again.
        foreach (var transition in transitions.Values) transition.Stop();
    }

    public void SetScreenEffect(string? effect, bool isActive)
    {
        var name = effect ?? "";
        if (!screenEffects.TryGetValue(name, out var overlay))
        {
            if (!Context.Templates.Contains(AdvScreenEffect.TemplateFolder + name))
            {
                Log.Warning("Unknown scenario screen effect: " + name);
                return;
            }
            // The overlay is created even when the first call is to switch it off; the SetActive
            // at the end then hides it.
            overlay = Context.Templates.Instantiate<AdvScreenEffect>(AdvScreenEffect.TemplateFolder + name, screenEffectRoot!.Transform);
            overlay.Transform.ResetTRS();
            screenEffects.Add(name, overlay);
        }
        overlay.SetActive(isActive);
    }

    public void HideAllScreenEffect()
    {
        foreach (var overlay in screenEffects.Values) overlay.SetActive(false);
    }

    public Color BackgroundFadeColor
    {
        get => backgroundFade!.Color;
        set => backgroundFade!.Color = value;
    }

    /// <summary>The blurred copy of the front background, shown or hidden, with its strength.</summary>
    public void BackgroundGauss(bool isEnable, int value)
    {
        var gauss = backgroundGauss!;
        gauss.GameObject.SetActive(isEnable);
        gauss.Value = value;
        if (!isEnable || background.Length == 0) return;
        var front = background[currentBackgroundIndex];
        // Texture and colour are copied once. After a change of the front background the caller
        // has to call this again for the blur to show the new picture.
        gauss.Img.Texture = front.Texture;
        gauss.Img.Color = front.Color;
        gauss.UITransform.SizeDelta = front.RectTransform.SizeDelta;
        // Set on each call because a slide may have made another layer the front one.
        backgroundGaussSize!.fitTarget = front.RectTransform;
    }

    public int GaussValue => backgroundGauss?.Value ?? 0;
    public GaussRenderer BackgroundGaussRenderer => backgroundGauss!;
    public bool IsGaussShown => backgroundGauss?.GameObject.ActiveSelf ?? false;

}
