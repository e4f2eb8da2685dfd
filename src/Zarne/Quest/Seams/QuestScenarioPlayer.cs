using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Scenario;

namespace Zarne.Quest.Seams;

/// <summary>
/// Plays a scenario over the quest scene on the overlay page layer. A script the content does not hold is logged and
/// passed over, so the run goes on.
/// </summary>
/// <param name="popups">the scene's popup layer, which the scenario's skip question and settings open on</param>
public sealed class QuestScenarioPlayer(Transform overlayPages, IPopups popups) : IQuestScenarioPlayer
{
    public void Play(string script, bool showMenu, bool auto, Action onEnded, Action onLoaded)
    {
        if (!AssetBundleManagerEx.IsExist(AdvPresenter.GetFilePath(script)))
        {
            Log.Warning("シナリオがコンテンツにないため飛ばす: " + script);
            onLoaded();
            onEnded();
            return;
        }
        var player = new AdvPresenter(onEnded, overlayPages, popups);
        player.LoadAdvAsync(script).Take(1).Subscribe(_ =>
        {
            onLoaded();
            player.ShowMenu(showMenu);
            player.SetAuto(auto);
        });
    }
}
