/*
 * Registers LoginBonusPage as scoped: each service scope shares one overlay, which is disposed
 * along with the scope.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Features;

namespace Zarne.Home.LoginBonus;

/// <summary>The login-bonus overlay.</summary>
public sealed class LoginBonusRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Services(services => services.AddScoped<LoginBonusPage>());
    }
}
