using Zoq.Load;

namespace Zarne.Net;

public static partial class API
{
    /// <summary>One section of the player's state; driven section by section by <see cref="Net.LoadSplit"/>.</summary>
    public static RequestObject<ResponseSplit> LoadSplit(int section) =>
        Call("load/split", new RequestSplit { Section = section }, ResponseSplit.Parser);

    public static RequestObject<ResponseSqliteVersions> LoadSqliteVersions() =>
        Call("load/sqlite_versions", new RequestSqliteVersions(), ResponseSqliteVersions.Parser);
}
