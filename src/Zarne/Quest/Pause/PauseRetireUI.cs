/*
 * Puts one button on the retire tab's panel and passes its clicks on as OnRetire. Nothing is left
 * or closed here: QuestPauseMenu subscribes and answers a click with the back-home callback it was
 * given in Open.
 */
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;
using Zarne.Quest.Hud;

namespace Zarne.Quest.Pause;

/// <summary>The retire tab: one button that leaves the quest.</summary>
public sealed class PauseRetireUI : MonoBehaviour
{
    internal Button btn = null!;

    public Button Button => btn;
    public IObservable<Unit> OnRetire => btn.OnClickAsObservable();

    public void SetActive(bool active) => GameObject.SetActive(active);

    public static PauseRetireUI Create(GameObject panel)
    {
        var ui = panel.AddComponent<PauseRetireUI>();
        ui.btn = HudParts.Button(panel.Transform, "GiveUpButton", 0, 0, 360, 80, PauseCategoryType.Retire.GetGategoryName(), 28,
            new Color(0.55f, 0.22f, 0.2f)).Button;
        return ui;
    }
}
