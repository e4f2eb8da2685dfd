using Zarne.StandIn;
using Zarne.StandIn.Hosting;

// The stand-in on its own: serves until Ctrl+C.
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

await using var server = await StandInServer.StartAsync(options);
Console.WriteLine($"Game server: {server.GameServerRoot}");
Console.WriteLine($"Content:     {server.ContentRoot}");
Console.WriteLine($"Bodies:      {(options.Encrypt ? "enciphered" : "plain")}");
Console.WriteLine($"Player data: {server.Players.DatabasePath}");
Console.WriteLine($"Client settings (key, vector, public key, roots): {ClientSettingsFile.Write(server, dataFolder)}");

var stop = new TaskCompletionSource();
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    stop.TrySetResult();
};
await stop.Task;
return 0;
