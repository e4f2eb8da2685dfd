/*
 * Runs the real footer on a headless host and checks what hiding means: its node stays active,
 * nothing of it is drawn, taps don't reach its panel, and the status icons go on turning. The
 * constructor installs a ContentContext before it creates the footer, then registers one unit
 * panel and counts the clicks of its change button in _changes. Dispose takes the context away
 * before it ends the host that context was built on, and deletes the temporary folder last.
 */
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Quest.Hud;
using Zarne.Tests.Content;

namespace Zarne.Tests.Quest.Hud;

/// <summary>The real footer on the headless host: hidden by alpha with its touch guard, its panels still running.</summary>
public sealed class QuestFooterViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The new Guid gives each instance its own folder, which matters because Dispose deletes it
    /// with all its contents.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-footer-" + Guid.NewGuid().ToString("N"));
    private readonly QuestFooterView _footer;
    private readonly UnitStatusPanel _panel;
    private int _changes;

    public QuestFooterViewTests()
    {
        Directory.CreateDirectory(_folder);
        var device = new FakeDevice();
        ContentContext.Install(new ContentContext(_host.Context, new FakeTransport(_host.Context.Loop), device, device, _folder,
            new BuiltinResources(_folder)));
        _footer = QuestFooterView.Create(ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform);
        _panel = _footer.Register(1, UnitStatusPanel.Create(_footer.StatusAnchor, 1));
        _panel.SetChangeButtonVisible(true);
        _panel.SetHp(40, 100);
        _panel.OnClickChangeButtonObservable.Subscribe(_ => _changes++);
        _host.RunFrame();
    }

    public void Dispose()
    {
        ContentContext.Uninstall();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// A node counts as drawn when a record of the host's recorder names it as its source, so a
    /// frame has to run before this is asked.
    /// </summary>
    private bool Drawn(GameObject node) => _host.Recorder.Records.Any(r => r.Source == node);

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 0, false)]
    public void Hidden_the_footer_draws_nothing_and_takes_no_tap_shown_it_does_both(bool shown, int taps, bool drawn)
    {
        // Hiding first makes the shown row a true return from hidden, not the footer's untouched
        // first state.
        _footer.SetActive(false);
        _footer.SetActive(shown);
        _host.RunFrame();

        // Holds in both rows: hiding must not switch the node off, because its panels would stop
        // running with it.
        Assert.True(_footer.GameObject.ActiveSelf);
        Assert.Equal(shown, _footer.IsShown);
        Assert.Equal(drawn, Drawn(_panel.HpText.GameObject));
        _host.Click(_panel.ChangeButton);
        Assert.Equal(taps, _changes);
    }

    [Fact]
    public void A_hidden_footer_s_status_icons_go_on_turning()
    {
        _footer.SetActive(false);
        var ailments = _panel.StatusEffectIcons[0];
        // With two ids the icon shows the first at once and turns to the next as time passes.
        ailments.SetCollection([3, 5]);
        Assert.Equal(3, ailments.ShownId);

        _host.RunFrames(70);

        // An icon that stopped with the hidden footer would still show 3.
        Assert.Equal(5, ailments.ShownId);
        Assert.False(_footer.IsShown);
    }
}
