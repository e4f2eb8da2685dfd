namespace Zarne;

/// <summary>
/// What the back key needs of the scenes, the tutorial and the home router; the scene switcher
/// supplies it. Without one, only the popup rule applies.
/// </summary>
public interface IDeviceBackRoutes
{
    /// <summary>The popup layer the key's questions open on.</summary>
    IPopups Popups { get; }

    /// <summary>The current scene, or null while none is known.</summary>
    SceneType? CurrentScene { get; }

    /// <summary>Whether the tutorial is at its scenario or first quest (status above 1, below 30, not ended).</summary>
    bool IsTutorialSkippable { get; }

    void OpenTutorialSkip();

    /// <summary>The quest scene's back: open or close the pause menu (nothing before the start state).</summary>
    void QuestBack();

    /// <summary>The home scene's back: the scenario, the back stack, the side menu; false on the top page with the menu closed.</summary>
    bool HomeBack();
}
