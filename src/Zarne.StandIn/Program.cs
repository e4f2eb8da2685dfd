/*
 * Settings are resolved first, then the server starts, and the main flow waits on a task that a
 * signal completes. The exit code tells the caller what happened: 2 for bad settings, 1 for a
 * described start failure, 0 after a requested stop.
 */
using System.Runtime.InteropServices;
using Zarne.StandIn;
using Zarne.StandIn.Hosting;

// The stand-in on its own: serves until Ctrl+C, SIGINT or SIGTERM.
StandInOptions options;
try
{
    options = StandInOptions.FromSettings(CommandLineSettings.Parse(args).Get);
}
catch (StandInConfigurationException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
options.Log = line => Console.WriteLine(line);
var dataFolder = options.DataFolder ?? StandInOptions.DefaultDataFolder;

StandInServer server;
try
{
    // The filter below catches only failures that Describe can put into a sentence; others
    // propagate unhandled.
    server = await StandInServer.StartAsync(options);
}
catch (Exception e) when (StartFailure.Describe(e, options) is { } sentence)
{
    Console.Error.WriteLine(sentence);
    return 1;
}
await using (server)
{
    Console.WriteLine($"Game server: {server.GameServerRoot}");
    Console.WriteLine($"Content:     {server.ContentRoot}");
    Console.WriteLine($"Bodies:      {(options.Encrypt ? "enciphered" : "plain")}");
    Console.WriteLine($"Player data: {server.Players.DatabasePath}");
    Console.WriteLine($"Client settings (key, vector, public key, roots): {ClientSettingsFile.Write(server, dataFolder)}");

    // Continuations run asynchronously so that the signal handler returns at once instead of
    // running the shutdown inside TrySetResult.
    var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
    void Stop(PosixSignalContext context)
    {
        // Ours to end: the server is disposed below instead of the process being torn down.
        context.Cancel = true;
        stop.TrySetResult();
    }
    // Both registrations end before the server is disposed, so a second signal during disposal
    // gets the default handling.
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
    await stop.Task;
    Console.WriteLine("Stopping.");
}
return 0;
