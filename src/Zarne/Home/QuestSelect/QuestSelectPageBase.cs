using Zarne.Navigation;
using Zarne.Scenario;

namespace Zarne.Home.QuestSelect;

/// <summary>
/// The base of every quest list page opened with its request <typeparamref name="TRequest"/>: a tap opens a
/// battle's information page, or plays a story in place between its start and clear requests.
/// </summary>
public abstract class QuestSelectPageBase<TRequest> : PageBase<TRequest>, IQuestStoryPage, IDisposable where TRequest : PageRequest
{
    private readonly QuestStoryRun story;
    private CommonHeaderPresenter.ElementFlag tmpHeaderElement;

    protected QuestSelectPageBase(HomeServices services) : base(services) =>
        story = new QuestStoryRun(Services.Shell, () => Services.User, OnADVStart, OnADVEnd, OnADVClearAPISuccessed);

    public AdvPresenter? AdvPresenter => story.AdvPresenter;

    /// <summary>The token of the running story, empty when none runs.</summary>
    public string QuestStartToken => story.Token;

    public virtual void OnClickQuest(int questId) => QuestTap.Open(questId, r => Navigator.OpenPage(r), StartADV, Services.QuestProgress);

    /// <summary>Plays a story quest over the list: start request, scene, then the clear request.</summary>
    protected void StartADV(int questId) => story.Start(questId);

    /// <summary>The scene has loaded and plays: the header and side menu step aside.</summary>
    public virtual void OnADVStart()
    {
        if (Services.Header is { } header)
        {
            tmpHeaderElement = header.CurrentElement;
            header.Hide();
        }
        Services.SideMenu?.SetActive(false);
    }

    /// <summary>The scene has ended: report the clear with the token of the start answer.</summary>
    public virtual void OnADVEnd(int questId) => story.ReportClear(questId);

    /// <summary>The clear answer is applied: the header and side menu come back.</summary>
    public virtual void OnADVClearAPISuccessed()
    {
        Services.Header?.Show(tmpHeaderElement);
        Services.SideMenu?.SetActive(true);
    }

    /// <summary>The header with the back button and the page's title.</summary>
    protected void ShowTitleHeader(string title)
    {
        var header = Services.Header;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle(title);
    }

    public virtual void Dispose() => story.Dispose();
}
