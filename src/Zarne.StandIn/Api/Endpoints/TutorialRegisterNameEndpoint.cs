/*
 * Passes the name through two gates, first the text rules and then the tutorial store, and returns
 * the user row from the store.
 */
using Zarne.StandIn.Rules;
using Zoq.Tutorial;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"tutorial/register_name": the first name, by the rules of a name change, once in the user entry.</summary>
public sealed class TutorialRegisterNameEndpoint : PlayerEndpoint<RequestRegisterName>
{
    public override string Path => "tutorial/register_name";

    protected override EndpointResult Handle(RequestRegisterName request, RequestContext context, int userId)
    {
        // The same NameRefusal as in user/change_name, run first so that a refused name never
        // reaches the tutorial store.
        if (ProfileText.NameRefusal(request.UserName, context.Options) is { } why) return EndpointResult.Fail(ResStatusCode.Error, $"{Path}: {why}");
        var outcome = context.Players.Tutorial.RegisterTutorialName(userId, request.UserName);
        if (outcome.Refusal is { } refusal) return EndpointResult.Fail(ResStatusCode.Error, $"{Path}: {refusal}");
        return EndpointResult.Ok(new ResponseRegisterName { TUser = outcome.User });
    }
}
