/*
 * Gives tests real tables without files on disk: Read writes the rows split by split into memory
 * and loads them again, and Install puts the result in place for the static lookups.
 */
using Zarne.Master;

namespace Zarne.Tests.Master;

/// <summary>Builds tables from rows through the real writer and reader.</summary>
internal static class TestTables
{
    public static MasterTables Read(MasterRows rows)
    {
        var cipher = TestCipher.Create();
        var files = Enumerable.Range(0, MasterCatalog.SplitCount)
            .Select(s => (Stream)new MemoryStream(MasterSplitWriter.Write(s, rows, cipher)))
            .ToList();
        return MasterSplitReader.ReadAll(files, cipher);
    }

    public static void Install(MasterRows rows) => MasterTables.Install(Read(rows));
}
