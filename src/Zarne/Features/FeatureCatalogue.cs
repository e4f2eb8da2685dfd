using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Core;
using Zarne.Home;
using Zarne.Navigation;

namespace Zarne.Features;

/// <summary>Everything the feature registrations declared, fixed once built.</summary>
public sealed class FeatureCatalogue
{
    private readonly IReadOnlyList<Action<IServiceCollection>> services;
    private readonly IReadOnlyList<Func<INavigator, IServiceProvider, IDisposable>> destinations;

    internal FeatureCatalogue(
        IReadOnlyDictionary<PageType, Type> pages,
        IReadOnlyDictionary<string, Func<EngineContext, GameObject>> templates,
        IReadOnlyList<Action<IServiceCollection>> services,
        IReadOnlyList<Func<INavigator, IServiceProvider, IDisposable>> destinations)
    {
        Pages = new Dictionary<PageType, Type>(pages);
        Templates = new Dictionary<string, Func<EngineContext, GameObject>>(templates, StringComparer.Ordinal);
        this.services = services.ToArray();
        this.destinations = destinations.ToArray();
    }

    /// <summary>The page class the router opens for each page type; the types missing here have no page.</summary>
    public IReadOnlyDictionary<PageType, Type> Pages { get; }

    public IReadOnlyDictionary<string, Func<EngineContext, GameObject>> Templates { get; }

    /// <summary>Registers every template the registry does not hold yet.</summary>
    public void RegisterTemplates(TemplateRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var (path, build) in Templates)
            if (!registry.Contains(path)) registry.Register(path, build);
    }

    public void AddServices(IServiceCollection collection)
    {
        foreach (var add in services) add(collection);
    }

    /// <summary>Connects every destination the features open; disposing the result disconnects them.</summary>
    public IDisposable Connect(INavigator navigator, IServiceProvider provider)
    {
        ArgumentNullException.ThrowIfNull(navigator);
        ArgumentNullException.ThrowIfNull(provider);
        var connections = destinations.Select(connect => connect(navigator, provider)).ToList();
        return System.Reactive.Disposables.Disposable.Create(() => connections.ForEach(c => c.Dispose()));
    }

    /// <summary>A navigator with every feature's destination connected (the home page joins with the home scene).</summary>
    public Navigator CreateNavigator(IServiceProvider provider, INotConnectedNotice? notice = null)
    {
        var navigator = new Navigator(notice ?? new PopupNotConnectedNotice(provider.GetRequiredService<IPopups>()));
        Connect(navigator, provider);
        return navigator;
    }
}
