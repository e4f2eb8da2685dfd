using System.Reactive;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home;

/// <summary>A master background picture shown inside a view (the lottery screens).</summary>
public sealed class Background : MonoBehaviour
{
    internal RawImage? img;

    public RawImage Image => img ??= GetComponent<RawImage>() ?? GameObject.AddComponent<RawImage>();

    public IObservable<Unit> LoadBG(int background_id) => LoadBG(Zarne.Master.Background.Get(background_id)?.file_path ?? "");

    /// <summary>Fills the image with the picture of that name; no name clears it at once.</summary>
    public IObservable<Unit> LoadBG(string bgName)
    {
        if (string.IsNullOrEmpty(bgName))
        {
            Image.Texture = null;
            Image.Color = new Color(1, 1, 1, 0);
            return Observable.Return(Unit.Default);
        }
        return ResourceLoader.LoadFromAssetBundleAsync<TextureData>(AssetPath.ToBackground(bgName), GameObject, autoRetry: true, askRetry: true,
            LoadPriority.Normal)
            .Take(1)
            .Do(loaded =>
            {
                Image.Texture = UITextures.Of(loaded, Context);
                Image.Color = loaded is null ? new Color(1, 1, 1, 0) : Color.White;
            })
            .Select(_ => Unit.Default);
    }
}
