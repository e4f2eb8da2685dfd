/*
 * Shows one picture that is loaded by path and can be duplicated beside itself. LoadImage empties
 * the picture and returns a stream that fills it, and Clone builds a second element with the same
 * placement.
 */
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Icons;

/// <summary>One page picture of the how-to-play pages.</summary>
public class TipsElement : MonoBehaviour
{
    internal RawImage rawImage = null!;

    public RawImage RawImage => rawImage;

    public void SetActive(bool b) => GameObject.SetActive(b);

    /// <summary>Clears at once; the stream loads the page (single attempt) and emits once when it is shown.</summary>
    public IObservable<Unit> LoadImage(string path)
    {
        rawImage.Texture = null;
        // The texture is set inside Do, so the picture is filled only through a subscription to
        // the returned stream.
        return ResourceLoader.LoadFromAssetBundleAsync<TextureData>(path, GameObject, autoRetry: false, askRetry: false, LoadPriority.Normal)
            .Take(1)
            .Do(data => rawImage.Texture = UITextures.Of(data, Context))
            .Select(_ => Unit.Default);
    }

    /// <summary>
    /// Copies placement, scale, colour and active state but not the texture, so the copy needs its
    /// own LoadImage call.
    /// </summary>
    public TipsElement Clone()
    {
        var parent = Transform.Parent;
        var copy = new GameObject("Tips", parent!, rectTransform: true);
        var rt = copy.RectTransform!;
        var mine = GameObject.RectTransform!;
        rt.AnchorMin = mine.AnchorMin;
        rt.AnchorMax = mine.AnchorMax;
        rt.Pivot = mine.Pivot;
        rt.AnchoredPosition = mine.AnchoredPosition;
        rt.SizeDelta = mine.SizeDelta;
        copy.Transform.LocalScale = Transform.LocalScale;
        var element = copy.AddComponent<TipsElement>();
        // A freshly added element has no picture yet, so it is wired by hand here.
        element.rawImage = copy.AddComponent<RawImage>();
        element.rawImage.Color = rawImage.Color;
        copy.SetActive(GameObject.ActiveSelf);
        return element;
    }
}
