using Zarne.Navigation;
using Zarne.Player;
using Zarne.Scenario;
using Zoq.Quest;

namespace Zarne.Home.QuestSelect;

/// <summary>
/// The base of the archive's story lists, which still open with keyed data: a story plays in place between
/// its start and clear requests. The quest lists use <see cref="QuestSelectPageBase{TRequest}"/>.
/// </summary>
public abstract class QuestSelectPageBase : PageBase, IQuestStoryPage, IDisposable
{
    public const string QuestTypeNotHandledMessage = "指定のクエストタイプに対する処理がありません ";
    public const string NoScenarioRowMessage = QuestStoryRun.NoScenarioRowMessage;

    private readonly QuestStoryRun story;
    private CommonHeaderPresenter.ElementFlag tmpHeaderElement;

    protected QuestSelectPageBase() => story = new QuestStoryRun(() => LocalUser.Instance, OnADVStart, OnADVEnd, OnADVClearAPISuccessed);

    public override PageType PageType => throw new NotImplementedException(GetType().Name + " has no page type");

    public AdvPresenter? AdvPresenter => story.AdvPresenter;

    public string QuestStartToken => story.Token;

    public virtual void OnClickQuest(int questId) => QuestTap.Open(questId, r => Navigator.OpenPage(r), StartADV);

    protected void StartADV(int questId) => story.Start(questId);

    public virtual void OnADVStart()
    {
        if (CommonHeaderPresenter.Instance is { } header)
        {
            tmpHeaderElement = header.CurrentElement;
            header.Hide();
        }
        AccordionMenuPresenter.Instance?.SetActive(false);
    }

    public virtual void OnADVEnd(int questId) => story.ReportClear(questId);

    public static void UpdateLocalUser(ResponseClearAdv response) => QuestStoryRun.Apply(LocalUser.Instance, response);

    public virtual void OnADVClearAPISuccessed()
    {
        CommonHeaderPresenter.Instance?.Show(tmpHeaderElement);
        AccordionMenuPresenter.Instance?.SetActive(true);
    }

    public virtual void Dispose() => story.Dispose();
}
