using System.Reactive;
using System.Reactive.Linq;
using Zarne.Content;

namespace Zarne.Home.LoginBonus;

/// <summary>The event pages: the bonus's own template and textures, driven by two taps.</summary>
public class EventLoginBonusPresenter(ShellServices shell) : LoginBonusPresenterBase(shell)
{
    public static readonly string[] TextureNames = ["stamp", "background", "frame", "logo", "object", "count"];

    /// <summary>The assets an event page loads ahead: its six textures and its view template.</summary>
    public static string[] AssetPaths(LoginBonusModelBase model) =>
        TextureNames.Select(name => LoginBonusViewBase.TexturePath(model.LoginBonusId, name))
            .Append(EventLoginBonusView.TemplateFolder + model.EventUI)
            .ToArray();

    public override IObservable<Unit> OnLoadResources() =>
        ResourceLoader.CacheAssetBundles(AssetPaths(model!), UnloadTrigger).DefaultIfEmpty().LastAsync().Select(_ => Unit.Default);

    protected override LoginBonusViewBase CreateView() => EventLoginBonusView.Create(model!.EventUI, UnloadTrigger, Shell);

    // The page plays once its view is shown (OnView); nothing happens before.
    protected override void OnPlay(Action onFinished)
    {
    }

    protected override void OnView(Action onFinished)
    {
        var v = (EventLoginBonusView)view!;
        v.OnFinish = onFinished;
        v.ActivateScreenButton();
    }
}
