/*
 * Answers with a list of one entry, the configured MasterVersion as culture-independent text, and
 * needs no player.
 */
using System.Globalization;
using Zoq.Load;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"load/sqlite_versions": the master-data versions on offer.</summary>
public sealed class LoadSqliteVersionsEndpoint : GameEndpoint<RequestSqliteVersions>
{
    public override string Path => "load/sqlite_versions";

    /// <summary>
    /// A client with outdated master data must still be able to ask which version is on offer.
    /// </summary>
    public override bool ChecksMasterVersion => false;

    protected override EndpointResult Handle(RequestSqliteVersions request, RequestContext context)
    {
        var reply = new ResponseSqliteVersions();
        reply.VersionList.Add(context.Options.MasterVersion.ToString(CultureInfo.InvariantCulture));
        return EndpointResult.Ok(reply);
    }
}
