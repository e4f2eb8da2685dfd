using Microsoft.Extensions.DependencyInjection;
using Zarne.Features;

namespace Zarne.Home.Top;

/// <summary>The top page and its view.</summary>
public sealed class TopRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<TopPage>(PageType.Top);
        // Made with the scene; the top page moves it onto the page layer once the canvas is up.
        feature.Services(services => services.AddScoped(provider =>
        {
            var shell = provider.GetRequiredService<ShellServices>();
            return TopView.Create(shell.Context, shell);
        }));
    }
}
