/*
 * Registers the navigator so that Navigator and INavigator resolve to one singleton. Each
 * registration is a TryAdd, so a repeated call changes nothing and a notice registered beforehand
 * is kept.
 */
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Zarne.Navigation;

namespace Zarne.Features;

public static class FeatureServiceCollectionExtensions
{
    /// <summary>The one navigator, with every feature's destinations connected; added once.</summary>
    public static IServiceCollection AddNavigator(this IServiceCollection services)
    {
        ArgumentNullException.ThrowIfNull(services);
        services.TryAddSingleton<INotConnectedNotice, PopupNotConnectedNotice>();
        // Runs at first resolution, building the feature catalogue if needed.
        services.TryAddSingleton(sp => GameFeatures.Catalogue.CreateNavigator(sp, sp.GetRequiredService<INotConnectedNotice>()));
        services.TryAddSingleton<INavigator>(sp => sp.GetRequiredService<Navigator>());
        return services;
    }
}
