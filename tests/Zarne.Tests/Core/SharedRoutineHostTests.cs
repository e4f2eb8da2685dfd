using Zarne.Engine.Hosting;

namespace Zarne.Tests.Core;

public sealed class SharedRoutineHostTests
{
    [Fact]
    public void The_pause_stream_tells_each_loss_and_return_of_the_windows_focus_once()
    {
        using var host = new HeadlessHost();
        EngineRoot.Attach(host.Context);
        try
        {
            var heard = new List<bool>();
            using var _ = SharedRoutineHost.Instance.PauseAsObservable().Subscribe(heard.Add);
            host.RunFrame();
            host.Context.ReportFocus(false);
            host.Context.ReportFocus(false);
            host.Context.ReportFocus(true);
            Assert.Equal([true, false], heard);
        }
        finally
        {
            EngineRoot.Detach(host.Context);
        }
    }
}
