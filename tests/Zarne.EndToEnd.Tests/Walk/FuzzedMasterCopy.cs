using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Platform;
using Zarne.Master;
using Zarne.Master.Binary;
using Zarne.SampleGame.Builder;
using Zarne.SampleGame.Builder.Sources;
using Zarne.StandIn;
using Zarne.StandIn.Security;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// The sample game's master data with one column of one table set to a value no code knows in every
/// row, left on the device as a finished download of the stand-in's version, so the client plays on it
/// while the stand-in's own rules keep the sound copy.
/// </summary>
public static class FuzzedMasterCopy
{
    /// <summary>
    /// Before the boot: the stand-in's kept cipher pair, so it does not make a new one (which would make the
    /// client forget its master copy) and the copy left after the boot deciphers.
    /// </summary>
    public static void KeepCipher(string clientFolder) =>
        KeptCipherKeys.LoadOrMake(Path.Combine(clientFolder, Zarne.Client.Server.EmbeddedStandIn.FolderName, KeptCipherKeys.FileName));

    /// <summary>Fills in the rows and gives how many it changed; throws when the table or column does not exist.</summary>
    public static int Leave(WalkGame game, string table, string column, int value)
    {
        var rows = SampleGameBuilder.MasterRowsOf(SampleGameSource.Read(SampleGameSource.DefaultFolder), StandInOptions.DefaultMasterVersion);
        var master = MasterCatalog.All.SingleOrDefault(t => t.Name == table)
            ?? throw new ArgumentException($"No master table {table}", nameof(table));
        var property = master.RowType.GetProperty(column)
            ?? throw new ArgumentException($"The master table {table} has no column {column}", nameof(column));
        var changed = 0;
        foreach (var row in rows.Of(master))
        {
            property.SetValue(row, Convert.ChangeType(value, property.PropertyType, System.Globalization.CultureInfo.InvariantCulture));
            changed++;
        }
        var folder = game.Host.Services.GetRequiredService<IDataFolders>().PersistentDataPath;
        var keys = game.StandIn.Keys;
        var cipher = new MasterCipher(keys.EncryptionKey, keys.EncryptionIV);
        for (var i = 0; i < MasterCatalog.SplitCount; i++)
            File.WriteAllBytes(Path.Combine(folder, $"master_{i}.db"), MasterSplitWriter.Write(i, rows, cipher));
        var preferences = game.Host.Services.GetRequiredService<IPreferences>();
        preferences.SetInt(MasterData.PREFS_KEY_LAST_DOWNLOADED_MASTER_VERSION, StandInOptions.DefaultMasterVersion);
        preferences.Save();
        return changed;
    }

    /// <summary>Whether the client's loaded tables hold the value in every row of the column.</summary>
    public static bool Holds(string table, string column, int value)
    {
        var master = MasterCatalog.All.Single(t => t.Name == table);
        var property = master.RowType.GetProperty(column)!;
        var rows = MasterTables.Current.Of(master).AllRows().ToList();
        return rows.Count > 0 && rows.All(r => Convert.ToInt32(property.GetValue(r), System.Globalization.CultureInfo.InvariantCulture) == value);
    }
}
