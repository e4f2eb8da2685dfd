namespace Zarne;

/// <summary>The switch of the tap effect; the title turns it on. The effect itself is not drawn on this build yet.</summary>
public static class TouchEffectManager
{
    public static bool IsEnabled { get; private set; }

    public static void SetEnabled(bool enable) => IsEnabled = enable;
}
