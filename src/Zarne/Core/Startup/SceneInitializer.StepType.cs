namespace Zarne;

public sealed partial class SceneInitializer
{
    /// <summary>The step the chain is in; the billing, notification and game-service steps have none of their own.</summary>
    public enum StepType
    {
        Start = 0,
        Register = 1,
        InitAssetBundle = 2,
        InitOtherAsset = 3,
        LoadMasterData = 4,
        LoadUserData = 5,
        WaitSceneManager = 6,
        Complete = 7,
    }
}
