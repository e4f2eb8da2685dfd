using Zarne.Engine.Input;

namespace Zarne.UI.Widgets.Touch;

public static class InputExtensions
{
    /// <summary>Held, or went down or up this frame.</summary>
    public static bool IsKey(Key key)
    {
        var s = TouchExtensions.Source;
        return s.GetKey(key) || s.GetKeyDown(key) || s.GetKeyUp(key);
    }
}
