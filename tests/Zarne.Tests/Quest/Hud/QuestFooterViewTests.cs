using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI;
using Zarne.Quest.Hud;
using Zarne.Tests.Content;
using Zarne.UI;
using Zarne.UI.Images;

namespace Zarne.Tests.Quest.Hud;

/// <summary>The real footer on the headless host: hidden by alpha with its touch guard, its panels still running.</summary>
public sealed class QuestFooterViewTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zarne-footer-" + Guid.NewGuid().ToString("N"));
    private readonly QuestFooterView footer;
    private readonly UnitStatusPanel panel;
    private int changes;

    public QuestFooterViewTests()
    {
        Directory.CreateDirectory(folder);
        var device = new FakeDevice();
        ContentContext.Install(new ContentContext(host.Context, new FakeTransport(host.Context.Loop), device, device, folder, new BuiltinResources(folder)));
        footer = QuestFooterView.Create(ViewFactory.RootCanvas(host.Context, "Canvas", 0).Transform);
        panel = (UnitStatusPanel)footer.Create(1);
        panel.SetChangeButtonVisible(true);
        panel.SetHp(40, 100);
        panel.OnClickChangeButtonObservable.Subscribe(_ => changes++);
        host.RunFrame();
    }

    public void Dispose()
    {
        ContentContext.Uninstall();
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private bool Drawn(GameObject node) => host.Recorder.Records.Any(r => r.Source == node);

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 0, false)]
    public void Hidden_the_footer_draws_nothing_and_takes_no_tap_shown_it_does_both(bool shown, int taps, bool drawn)
    {
        footer.SetActive(false);
        footer.SetActive(shown);
        host.RunFrame();

        Assert.True(footer.GameObject.ActiveSelf);
        Assert.Equal(shown, footer.IsShown);
        Assert.Equal(drawn, Drawn(panel.HpText.GameObject));
        host.Click(panel.ChangeButton);
        Assert.Equal(taps, changes);
    }

    [Fact]
    public void A_hidden_footer_s_status_icons_go_on_turning()
    {
        footer.SetActive(false);
        var ailments = panel.StatusEffectIcons[0];
        ailments.SetCollection([3, 5]);
        Assert.Equal(3, ailments.ShownId);

        host.RunFrames(70);

        Assert.Equal(5, ailments.ShownId);
        Assert.False(footer.IsShown);
    }
}
