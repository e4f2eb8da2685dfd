/*
 * Shows a scenario character as one generated picture. The constructor makes the node, stands it
 * on its lower edge and creates the texture from the unit's asset path. After that Alpha is the
 * only setter of the interface with an effect; the animation, blink and lip-sync calls do nothing,
 * so a script that uses them still runs.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.SampleGame.Builder.Output;
using Zarne.Scenario;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Client.Scenario;

/// <summary>
/// A standing character drawn as one placeholder picture standing on its feet (pivot at the bottom):
/// it fades as a whole and ignores the skeleton's animations, which it does not have.
/// </summary>
public sealed class PlaceholderStandingUnit : IAdvStandingUnit
{
    private static readonly Vector2 Size = new(300, 620);
    private readonly RawImage _image;

    public PlaceholderStandingUnit(EngineContext context, Transform parent, int unitId, float posXOffset)
    {
        GameObject = new GameObject("StandingUnit" + unitId, parent, rectTransform: true);
        var rt = GameObject.RectTransform!;
        // With the pivot at the bottom centre, an anchored height of 0 puts the feet on the anchor
        // and the 620 of height rises from there.
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = Size;
        rt.AnchoredPosition = new Vector2(posXOffset, 0);
        _image = GameObject.AddComponent<RawImage>();
        _image.RaycastTarget = false;
        // The asset path is both the input of the placeholder picture and the name of the texture.
        var path = StandingScenarioPath(unitId);
        _image.Texture = context.Textures.Create(PlaceholderPicture.Image(path, (int)Size.X, (int)Size.Y), path);
    }

    public GameObject GameObject { get; }

    public float Alpha
    {
        get => _image.Color.A;
        // Only the alpha is replaced, so the picture's tint survives a fade.
        set => _image.Color = _image.Color.WithAlpha(value);
    }

    public void SetAlphaMode(bool enable, RTQuality quality) { }
    public void SetBodyAnimation(string name, bool isLoop, bool endedToIdle, bool forceEnd, bool mixing) { }
    public void SetFaceAnimation(string name, bool isLoop, bool endedToIdle, bool forceEnd, bool mixing) { }
    public void SetEyeAnimation(string name, bool isLoop) { }
    public void SetCheekAnimation(string name, bool isLoop) { }
    public void SetEyeBlink(bool active) { }
    public void SetEyeBlinkTime(float min, float random) { }
    public void SetLipSync(IAdvSound? voicePlayer, float lipSyncRms) { }

    /// <summary>
    /// Only "head" is known, at a fixed 620 - 80 = 540 above the feet. Other bone names give null,
    /// which callers must expect.
    /// </summary>
    public Vector3? GetGraphicsWorldPosition(string boneName) => boneName == "head" ? new Vector3(0, Size.Y - 80, 0) : null;

    private static string StandingScenarioPath(int unitId) => AdvPresenter.GetStandingUnitAssetPath(unitId.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
