using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Scenario.Views;

/// <summary>
/// A full-screen transition with two states: "start" covers the scene (Out), "end" uncovers it (In).
/// Each state's clip lasts one second and plays at 1 ÷ time, so a transition lasts about its time.
/// </summary>
public sealed class AdvTransition : MonoBehaviour
{
    public const string TemplateFolder = "Adv/Prefabs/Transition/";
    public const float ClipLength = 1f;

    internal Image? cover;
    internal bool shutter;
    private string state = "";
    private float normalizedTime;
    private float speed = 1f;
    private bool colorChange;

    public string State => state;
    public float NormalizedTime => normalizedTime;
    public bool ColorChange => colorChange;

    public float In(float time) => Play("end", time);

    public float Out(float time) => Play("start", time);

    public void SetColorChangeFlag(bool flag)
    {
        colorChange = flag;
        Apply();
    }

    public void Stop() => GameObject.SetActive(false);

    private float Play(string name, float time)
    {
        GameObject.SetActive(true);
        state = name;
        normalizedTime = 0f;
        speed = time > 0f ? 1f / time : float.PositiveInfinity;
        Apply();
        return float.IsPositiveInfinity(speed) ? 0f : ClipLength / speed;
    }

    protected override void Update()
    {
        if (state.Length == 0 || normalizedTime >= 1f) return;
        normalizedTime = float.IsPositiveInfinity(speed) ? 1f : MathF.Min(1f, normalizedTime + Context.Time.DeltaTime * speed / ClipLength);
        Apply();
    }

    /// <summary>How much of the screen is covered: rises through "start", falls through "end".</summary>
    public float Coverage => state switch
    {
        "start" => normalizedTime,
        "end" => 1f - normalizedTime,
        _ => 0f,
    };

    private void Apply()
    {
        if (cover is null) return;
        var baseColor = colorChange ? Color.White : Color.Black;
        if (shutter && cover.RectTransform is { } rt)
        {
            rt.AnchorMin = new System.Numerics.Vector2(0, 1f - Coverage);
            cover.Color = baseColor;
        }
        else
        {
            cover.Color = baseColor.WithAlpha(Coverage);
        }
    }
}
