using Zarne.SampleGame.Builder.Sources;
using Zarne.SampleGame.Builder.Sources.Server;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>The sample game's notices and help, read once from its sources on first use.</summary>
internal sealed class NoticeSource
{
    private readonly Lock _lock = new();
    private NoticeData? _data;

    public NoticeData Get(StandInOptions options)
    {
        lock (_lock) return _data ??= NoticeData.Read(options.SampleGameSource ?? SampleGameSource.DefaultFolder);
    }
}
