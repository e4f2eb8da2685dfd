namespace Zarne;

/// <summary>The client's scenes, as the back key tells them apart.</summary>
public enum SceneType
{
    Title = 0,
    Download = 1,
    Home = 2,
    Quest = 3,
}
