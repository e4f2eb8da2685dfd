using System.Numerics;
using System.Reactive;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Gacha.UI;

/// <summary>A step-up lottery's own unit picture, as high as the screen at its source's aspect.</summary>
public sealed class StepupUnitImage : MonoBehaviour
{
    public Vector2 SourceImageSize = new(1334, 1000);

    /// <summary>The scene's screen; tests may give another.</summary>
    public IFitterScreen Screen { get; set; } = CanvasManagerScreen.Instance;

    public RawImage RawImage => GetComponent<RawImage>() ?? GameObject.AddComponent<RawImage>();

    protected override void Start() => Fit();

    /// <summary>Full height fits the screen; a narrow screen leaves its bands out, a tablet shrinks the picture instead.</summary>
    public void Fit()
    {
        var rect = GameObject.RectTransform ?? throw new InvalidOperationException($"{GameObject.Path}: the unit picture needs a RectTransform");
        var height = Screen.CanvasSize.Y;
        if (Screen.Aspect == AspectType.AndroidNarrow) height -= 2f * Screen.BandHeight;
        else if (Screen.Aspect == AspectType.IPad) rect.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        rect.SizeDelta = new Vector2(height * SourceImageSize.X / SourceImageSize.Y, height);
    }

    /// <summary>Loads the lottery's picture with retry; emits once when it is shown.</summary>
    public IObservable<Unit> SetImage(int gachaId) => LoadedPicture.Into(RawImage, AssetPath.ToGachaSteupupUnitImage(gachaId), autoRetry: true);
}
