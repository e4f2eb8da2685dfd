/*
 * Checks the month against context.Now before anything is stored, so a refused value leaves the
 * registered one as it was. BillingTopEndpoint reports the stored month, and
 * BillingConfirmAndroidEndpoint opens no purchase while there is none.
 */
using Zarne.StandIn.Rules;
using Zoq.Billing;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"billing/regist_birthday": the player's birth month as yyyyMM, from January 1900 to the current month.</summary>
public sealed class BillingRegistBirthdayEndpoint : PlayerEndpoint<RequestRegistBirthday>
{
    public override string Path => "billing/regist_birthday";

    protected override EndpointResult Handle(RequestRegistBirthday request, RequestContext context, int userId)
    {
        if (!BillingRules.IsValidBirthday(request.Birthday, context.Now))
            return EndpointResult.Fail(ResStatusCode.Error, "The birthday is not a month from January 1900 to now");
        context.Players.Billing.RegisterBirthday(userId, request.Birthday);
        return EndpointResult.Ok(new ResponseRegistBirthday());
    }
}
