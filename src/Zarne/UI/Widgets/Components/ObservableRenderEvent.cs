using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Engine.World;

namespace Zarne.UI.Widgets.Components;

/// <summary>Signals each time a camera of the given name is about to draw and its view is shown on that camera's layers.</summary>
public sealed class ObservableRenderEvent : MonoBehaviour
{
    public string targetCameraName = string.Empty;

    private readonly Subject<Unit> onRender = new();
    private readonly List<Camera> watched = new();

    public IObservable<Unit> OnRender => onRender.AsObservable();

    // Cameras come and go; the matching ones are followed anew after each frame's updates.
    protected override void LateUpdate()
    {
        var matching = WorldSystem.Of(Context).Cameras.Where(c => c.GameObject.Name == targetCameraName).ToList();
        foreach (var camera in watched.Except(matching).ToList())
        {
            camera.PreRender -= OnPreRender;
            watched.Remove(camera);
        }
        foreach (var camera in matching.Except(watched).ToList())
        {
            camera.PreRender += OnPreRender;
            watched.Add(camera);
        }
    }

    private void OnPreRender(Camera camera)
    {
        if (GameObject.ActiveInHierarchy && camera.Draws(GameObject.Layer)) onRender.OnNext(Unit.Default);
    }

    protected override void OnDisable()
    {
        foreach (var camera in watched) camera.PreRender -= OnPreRender;
        watched.Clear();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        onRender.OnCompleted();
        onRender.Dispose();
        base.OnDestroy();
    }
}
