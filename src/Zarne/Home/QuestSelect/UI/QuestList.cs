/*
 * Turns quest rows into battle or story buttons under one scrolling column and merges their taps
 * into streams of ids. SetQuests has to run first: it destroys the old buttons, builds the new
 * ones and replaces the streams. Subscribers should therefore read the stream properties again
 * after each rebuild, since a stream taken earlier is tied to the buttons of its own time.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;
using Zarne.Home.QuestSelect.Model;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>The vertical list of quest rows, each a battle or a story button.</summary>
public sealed class QuestList : MonoBehaviour
{
    public const string NotSetMessage = "クエストがセットされていません";
    public const string UnknownTypeMessage = "定義されていないクエストタイプ ";

    internal ScrollRect scrollRect = null!;
    internal Transform buttonParent = null!;
    private IObservable<int>? _onClickQuest;
    private IObservable<int>? _onClickScenarioLock;
    private IObservable<int>? _onClickScenarioLockout;
    private readonly List<QuestButtonBase> buttons = new();

    public IReadOnlyList<QuestButtonBase> Buttons => buttons;
    public ScrollRect ScrollRect => scrollRect;

    public IObservable<int> OnClickQuest => _onClickQuest ?? NotSet();
    public IObservable<int> OnClickScenarioLock => _onClickScenarioLock ?? NotSet();
    public IObservable<int> OnClickScenarioLockout => _onClickScenarioLockout ?? NotSet();

    /// <summary>
    /// The empty stream completes at once, so a caller that subscribes too early gets a logged
    /// error and no taps rather than an exception.
    /// </summary>
    private static IObservable<int> NotSet()
    {
        Log.Error(NotSetMessage);
        return Observable.Empty<int>();
    }

    /// <summary>Rebuilds the rows in the given order; story rows are numbered from 1 among themselves.</summary>
    public void SetQuests(IEnumerable<IQuestDTO> rows, bool inEventScenario)
    {
        ArgumentNullException.ThrowIfNull(rows);
        // ToList takes a copy first, so the loop does not depend on the child collection staying
        // unchanged while objects are destroyed.
        foreach (var child in buttonParent.Children.ToList()) Destroy(child.GameObject);
        buttons.Clear();
        var storyCounter = 1;
        foreach (var row in rows)
        {
            var quest = row.mQuest;
            // A row whose mQuest is null fails this test and becomes a story row below, taking a
            // story number as well.
            if (quest is { quest_type: (int)QuestType.Battle })
            {
                var battle = BattleQuestButton.Create(buttonParent);
                battle.SetActive(true);
                battle.SetData(row);
                buttons.Add(battle);
            }
            else if (quest is null || quest.quest_type == (int)QuestType.Story)
            {
                var story = StoryQuestButton.Create(buttonParent);
                story.SetActive(true);
                story.SetData(row);
                story.SetStoryNumber(storyCounter++);
                buttons.Add(story);
            }
            else
            {
                // a row of an unknown kind is left out; the rest of the list still shows
                Log.Error(UnknownTypeMessage + quest.quest_type.ToString(CultureInfo.InvariantCulture));
            }
        }
        _onClickQuest = buttons.Select(b => b.OnClickQuest).Merge();
        // Lock streams are assigned only for an event scenario; until that has happened once,
        // reading them goes through NotSet.
        if (inEventScenario)
        {
            var stories = buttons.OfType<StoryQuestButton>().ToList();
            _onClickScenarioLock = stories.Select(s => s.OnScenarioLock).Merge();
            _onClickScenarioLockout = stories.Select(s => s.OnScenarioLockout).Merge();
        }
        // Each rebuild hides the story numbers again, so a page that wants them must call this
        // with true after SetQuests.
        SetActiveStoryButtonQuestNumber(false);
        // A normalized y of 1 is the top of the list, so a rebuilt list opens at its first row.
        scrollRect.SetNormalizedPositionDelay(new Vector2(0, 1), 1);
    }

    public void SetActiveStoryButtonQuestNumber(bool active)
    {
        foreach (var story in buttons.OfType<StoryQuestButton>()) story.SetActiveStoryNumber(active);
    }
}
