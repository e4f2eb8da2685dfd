using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Engine.Hosting;

public sealed partial class HeadlessHost
{
    /// <summary>Finds a node by its path from a scene root ("Canvas/PopupParent/CommonPopup/OkButton").</summary>
    public GameObject Find(string path) => NodeFinder.Find(Context, path);

    public T Find<T>(string path) where T : class
    {
        var go = Find(path);
        return go.GetComponent<T>() ?? throw new NodeNotFoundException(path, $"the node has no {typeof(T).Name}");
    }

    public bool Exists(string path) => NodeFinder.TryFind(Context, path, out _);

    /// <summary>The centre of a node on the screen (pixels, y up).</summary>
    public static Vector2 ScreenPointOf(GameObject node) =>
        node.Transform is RectTransform rt ? rt.WorldRect.Center : new Vector2(node.Transform.Position.X, node.Transform.Position.Y);
}
