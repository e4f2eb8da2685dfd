using Zarne.Engine;

namespace Zarne.Client.Server;

/// <summary>
/// Tells the player in the window, not only on the console, that the stand-in found its player database
/// damaged: where the old file was kept and how many of its rows were carried over.
/// </summary>
public static class StandInDatabaseNotice
{
    /// <summary>The notice's text, or null when the database found at start was sound.</summary>
    public static string? TextFor(ServerConnection connection)
    {
        if (connection.StandIn?.Server.Players is not { SetAsidePath: { } aside } players) return null;
        return WordManager.GetWordFormat("standin_database_set_aside", aside, players.SalvagedRows);
    }

    /// <summary>Opens the notice when there is one; its button only closes it.</summary>
    public static void ShowIfAny(ServerConnection connection)
    {
        if (TextFor(connection) is not { } text) return;
        Log.Warning("Stand-in: " + text.Replace('\n', ' '));
        ErrorHandler.WaitInput(WordManager.GetWord("title_error"), text, WordManager.GetWord("btn_confirm"), null);
    }
}
