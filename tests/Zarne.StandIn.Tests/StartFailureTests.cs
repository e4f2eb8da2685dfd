using System.Net;
using System.Net.Sockets;

namespace Zarne.StandIn.Tests;

public sealed class StartFailureTests
{
    [Fact]
    public async Task ATakenPortIsReportedInASentenceNamingIt()
    {
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;
        var folder = Path.Combine(Path.GetTempPath(), "zarne-standin-" + Guid.NewGuid().ToString("N"));
        var options = new StandInOptions { Port = port, DataFolder = folder };
        try
        {
            var failure = await Assert.ThrowsAnyAsync<Exception>(() => StandInServer.StartAsync(options));

            var sentence = StartFailure.Describe(failure, options);
            Assert.NotNull(sentence);
            Assert.Contains($"Port {port}", sentence);
            Assert.Contains("--port", sentence);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AFailureNobodyCanMendIsNotDescribed() =>
        Assert.Null(StartFailure.Describe(new InvalidOperationException("x"), new StandInOptions()));
}
