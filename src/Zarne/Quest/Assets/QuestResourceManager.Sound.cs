using System.Reactive.Linq;
using Zarne.Player.Models;
using Zarne.Title.Tutorial;

namespace Zarne.Quest.Assets;

public sealed partial class QuestResourceManager
{
    /// <summary>The common quest sheets for a fifth of the bar, then the run's own: each wave's music and enemies, then the party's.</summary>
    public IObservable<float> PreLoadQuestSound(int questId, IReadOnlyList<DeckMemberModel> members, TutorialQuestData? tutorialData)
    {
        ArgumentNullException.ThrowIfNull(members);
        var run = QuestResourceLists.CueSheets(user(), questId, members, tutorialData)
            .Where(s => !string.IsNullOrEmpty(s)).Distinct(StringComparer.Ordinal).ToArray();
        return PreLoadQuestSound().Select(p => p * 0.2f).Concat(Observable.Defer(() => PreLoadSound(run).Select(p => 0.2f + 0.8f * p)));
    }

    /// <summary>The sheets every quest plays: the common one, then the gimmicks'.</summary>
    public IObservable<float> PreLoadQuestSound() => PreLoadSound([CueSheetName.GetQuestCommon(), CueSheetName.GetQuestGimmick()]);

    /// <summary>Registers the sheets; one the server lacks is logged and counted as done, so a missing sound never stops the quest.</summary>
    public IObservable<float> PreLoadSound(string[] cueSheetNames)
    {
        ArgumentNullException.ThrowIfNull(cueSheetNames);
        return Observable.Defer(() => sound() is { } loader ? loader.DownLoadAndRegisterCueSheets(cueSheetNames, ignoreNotFound: true) : Observable.Return(1f));
    }

    /// <summary>Each character's battle sheet.</summary>
    public IObservable<float> PreLoadCharacterSound(IReadOnlyList<int> characterIds) =>
        PreLoadSound(characterIds.Select(CueSheetName.GetBattleCharacter).ToArray());

    /// <summary>Each unit's burst sheet.</summary>
    public IObservable<float> PreLoadUnitSound(IReadOnlyList<int> unitIds) => PreLoadSound(unitIds.Select(CueSheetName.GetBattleZarneBurst).ToArray());

    /// <summary>Nothing of its own: an enemy's sheets come with the battle sheets of the run's sound.</summary>
    public IObservable<float> PreLoadEnemySound(IReadOnlyList<int> enemyIds)
    {
        ArgumentNullException.ThrowIfNull(enemyIds);
        return Observable.Return(0f).Concat(PreLoadSound([]));
    }
}
