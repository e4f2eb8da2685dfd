using Zarne.Content;
using Zarne.Engine.Core;

namespace Zarne.UI.Popups;

/// <summary>The stamina popups load their templates through the resource loader under the parent their flow gives.</summary>
internal static class StaminaPopupTemplates
{
    public static T Create<T>(string path, Transform parent) where T : Component
    {
        ArgumentNullException.ThrowIfNull(parent);
        var popup = ResourceLoader.Load<T>(path)
            ?? throw new InvalidOperationException($"The template '{path}' has no {typeof(T).Name}");
        popup.Transform.SetParent(parent, worldPositionStays: false);
        return popup;
    }
}
