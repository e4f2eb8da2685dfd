using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Scenes;
using Zarne.Player;

namespace Zarne.Quest.Result.Preview;

/// <summary>The result preview's scene: a plain ground to the screen's edges and the result pages on it, played by <see cref="QuestResultTest"/>.</summary>
public static class QuestResultPreviewScene
{
    /// <summary>The ground behind the pages, the colour the battle field dims to.</summary>
    public static readonly Color Ground = new(0.05f, 0.07f, 0.11f, 1f);

    /// <param name="leave">what the pages' Home does in the preview</param>
    public static QuestResultTest Build(SceneBuildContext scene, Action leave)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(leave);
        var shell = scene.Services.GetRequiredService<ShellServices>();
        var user = scene.Services.GetRequiredService<Func<LocalUser>>();
        scene.Context.ClearColor = Ground;
        var canvas = CanvasManager.Build(scene.Context);
        var ground = ViewFactory.Panel(canvas.BackParent, "Background", Ground, raycast: false);
        Zarne.UI.Widgets.Fitters.ScreenEdgeFill.On(ground, horizontal: true, vertical: true);
        var view = QuestResultView.Create(canvas.FrontParent);
        var preview = new GameObject(nameof(QuestResultTest), scene.Context).AddComponent<QuestResultTest>();
        preview.view = view;
        preview.Shell = shell;
        preview.User = user;
        preview.Leave = leave;
        return preview;
    }
}
