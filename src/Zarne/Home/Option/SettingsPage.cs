using System.Reactive.Disposables;
using Zarne.Player.Settings;
using Zarne.UI;

namespace Zarne.Home.Option;

/// <summary>
/// The device settings on four tabs. A choice takes effect and is saved when made; the reset button
/// restores the defaults of the tab on view. Nothing goes to the server.
/// </summary>
/// <param name="settings">the way to the device settings, which are reloaded when the player data is cleared</param>
public sealed class SettingsPage(HomeServices services, Func<UserSettings> settings) : PageBase<PlainPageRequest>(services), IDisposable
{
    private readonly Func<UserSettings> settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly CompositeDisposable disposable = new();
    private SettingsView? view;
    private SettingsModel? model;

    public override PageType PageType => PageType.Setting;

    public SettingsView? View => view;

    public SettingsModel? Model => model;

    protected override void Open(PlainPageRequest request)
    {
        if (Services.Header is { } header)
        {
            header.SetTitle(WordManager.GetWord("page_title_settings"));
            header.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title | CommonHeaderPresenter.ElementFlag.Stamina
                | CommonHeaderPresenter.ElementFlag.Gold | CommonHeaderPresenter.ElementFlag.Crystal);
        }
        if (model is null) model = new SettingsModel(settings());
        else model.Update();
        if (view is not { IsDestroyed: false })
        {
            view = SettingsView.Create(Services.Canvas!.PageParent);
            Bind(view, model);
            view.SwitchTab(model.CurrentDispCategory);
        }
        view.SetView(model.SettingItems);
        view.Show();
    }

    public override void Close(PageType destination) => view?.Hide();

    private void Bind(SettingsView v, SettingsModel m)
    {
        v.OnClickTab.SubscribeGuarded(category =>
        {
            m.CurrentDispCategory = category;
            v.SwitchTab(category);
        }, "SettingsPage.OnClickTab").AddTo(disposable);
        v.OnReset.Subscribe(_ => Popups.OpenPopup(WordManager.GetWord("msg_confirm_setting_reset"),
            WordManager.GetWord("btn_yes"), WordManager.GetWord("btn_no"),
            () =>
            {
                m.ResetSettings();
                v.SetView(m.SettingItems);
                Popups.CloseLatest();
            },
            () => Popups.CloseLatest())).AddTo(disposable);
    }

    public void Dispose() => disposable.Dispose();
}
