using System.Runtime.CompilerServices;
using Zarne.Engine.Core;

namespace Zarne.Engine.World;

/// <summary>The world layer of an object (0 to 31); cameras draw the layers of their culling mask.</summary>
public static class GameObjectLayers
{
    public const int Default = 0;
    public const int UI = 5;

    private static readonly ConditionalWeakTable<GameObject, StrongBox<int>> Layers = new();

    extension(GameObject go)
    {
        public int Layer
        {
            get => Layers.TryGetValue(go, out var box) ? box.Value : Default;
            set
            {
                if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), $"Layer {value} of {go.Path} is outside 0..31");
                Layers.AddOrUpdate(go, new StrongBox<int>(value));
            }
        }
    }

    /// <summary>Gives the object and everything under it the layer.</summary>
    public static void SetLayerRecursively(GameObject go, int layer)
    {
        ArgumentNullException.ThrowIfNull(go);
        go.Layer = layer;
        foreach (var child in go.Transform.Children) SetLayerRecursively(child.GameObject, layer);
    }
}
