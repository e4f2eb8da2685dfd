using Zarne.Engine;

namespace Zarne.Quest;

/// <summary>
/// A quest whose tables cannot be played on (a wave or gimmick row missing, a type no state knows, a wave chain
/// that loops): logged, the run halted, and the error dialog offers the give-up or the title.
/// </summary>
public static class QuestMasterDataError
{
    public static void Halt(QuestScene scene, string logLine)
    {
        Log.Error(logLine);
        if (scene.IsHalted) return;
        scene.IsHalted = true;
        scene.Battle.TimeManager.Pause();
        var errors = scene.Services.Shell.Popups.Errors;
        errors.WaitSelection(ErrorCode.MasterMismatch,
            WordManager.GetWord("possession_list_category_3"), () => scene.Retire(),
            WordManager.GetWord("btn_to_title"), errors.ReturnToTitle);
    }
}
