namespace Zarne.Net;

/// <summary>What the status routing needs of the scenes and the loading overlay.</summary>
public interface IRoutingHooks
{
    /// <summary>Whether the active scene is the title scene (the first scene of the build).</summary>
    bool IsTitleSceneActive { get; }

    /// <summary>Hides the loading overlay before a central dialog opens.</summary>
    void HideLoading();
}
