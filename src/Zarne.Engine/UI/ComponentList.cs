using Zarne.Engine.Core;

namespace Zarne.Engine.UI;

/// <summary>
/// An object's components as the list they are kept in: the UI passes read them for every node each
/// frame, and indexing through the read-only interface costs an interface call per read.
/// </summary>
internal static class ComponentList
{
    public static List<Component> Of(GameObject go) => go.Components as List<Component> ?? new List<Component>(go.Components);
}
