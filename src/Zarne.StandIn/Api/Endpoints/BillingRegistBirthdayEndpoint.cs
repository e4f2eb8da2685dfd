using Zarne.StandIn.State;
using Zoq.Billing;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"billing/regist_birthday": the player's birth month as yyyyMM, from January 1900 to the current month.</summary>
public sealed class BillingRegistBirthdayEndpoint : PlayerEndpoint<RequestRegistBirthday>
{
    public const int MinYear = 1900;

    public override string Path => "billing/regist_birthday";

    protected override EndpointResult Handle(RequestRegistBirthday request, RequestContext context, int userId)
    {
        if (!IsValid(request.Birthday, context.Now))
            return EndpointResult.Fail(ResStatusCode.Error, "The birthday is not a month from January 1900 to now");
        context.Players.RegisterBirthday(userId, request.Birthday);
        return EndpointResult.Ok(new ResponseRegistBirthday());
    }

    /// <summary>A yyyyMM month from January 1900 up to the current month, Japan time.</summary>
    public static bool IsValid(int birthday, DateTimeOffset now)
    {
        var (year, month) = (birthday / 100, birthday % 100);
        if (year < MinYear || month is < 1 or > 12) return false;
        var japan = now.ToOffset(TimeSpan.FromHours(9));
        return year < japan.Year || (year == japan.Year && month <= japan.Month);
    }
}
