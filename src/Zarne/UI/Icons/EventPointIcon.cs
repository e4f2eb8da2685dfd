/*
 * Displays the point picture of one event on a button and reports that event's id on a tap.
 * SetData starts an asynchronous load and keeps its subscription in disposable, the one load the
 * icon has running at a time. BuildTemplate creates the image and the button that SetData and the
 * click stream rely on.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Icons;

/// <summary>The icon of an event's point currency; a new event cancels the previous load first.</summary>
public class EventPointIcon : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Icon/EventPointIcon";

    internal ButtonEx btn = null!;
    internal RawImage img = null!;
    internal int eventId;
    private IDisposable? disposable;

    public RawImage Img => img;

    public static EventPointIcon Create(Transform parent) => UICreator.Create<EventPointIcon>(TemplatePath, parent, Vector3.One);

    public void SetData(int eventId)
    {
        this.eventId = eventId;
        // Blanks the picture at once, so the old event's image does not stand under the new id
        // while the load runs.
        img.Texture = null;
        disposable?.Dispose();
        disposable = ResourceLoader.LoadFromAssetBundleAsync<TextureData>(AssetPath.ToEventPointIcon(eventId), GameObject,
                autoRetry: true, askRetry: false, LoadPriority.Normal)
            .Subscribe(data => img.Texture = UITextures.Of(data, Context));
    }

    public void SetButtonEnable(bool b) => btn.Enabled = b;

    public IObservable<int> onClick => btn.OnClickAsObservable().Select(_ => eventId);

    /// <summary>
    /// Ends a load still running, so its callback does not write to a destroyed icon; null if
    /// SetData was never called.
    /// </summary>
    protected override void OnDestroy() => disposable?.Dispose();

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, "EventPointIcon", new Vector2(96, 96));
        var icon = go.AddComponent<EventPointIcon>();
        icon.img = IconLayout.Raw(go.Transform, "Image");
        icon.btn = IconLayout.Button(go);
        return go;
    }
}
