using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Core;
using Zarne.Home;
using Zarne.Navigation;

namespace Zarne.Features;

/// <summary>Collects what the feature registrations declare; <see cref="Build"/> checks it and freezes it.</summary>
public sealed class FeatureBuilder
{
    private readonly Dictionary<PageType, Type> pages = new();
    private readonly Dictionary<string, Func<EngineContext, GameObject>> templates = new(StringComparer.Ordinal);
    private readonly List<Action<IServiceCollection>> services = new();
    private readonly List<Func<INavigator, IServiceProvider, IDisposable>> destinations = new();
    private string owner = "";

    /// <summary>The home page class the router opens for <paramref name="type"/>; one class per type.</summary>
    public FeatureBuilder Page<TPage>(PageType type) where TPage : PageBase
    {
        if (type == PageType.None) throw new ArgumentException($"{owner}: a page needs a page type", nameof(type));
        if (!pages.TryAdd(type, typeof(TPage)))
            throw new InvalidOperationException($"{owner}: page type {type} is already {pages[type].Name}");
        return this;
    }

    /// <summary>A view template under its path; registered on every engine the game runs on.</summary>
    public FeatureBuilder Template(string path, Func<EngineContext, GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        if (!templates.TryAdd(path, build)) throw new InvalidOperationException($"{owner}: template {path} is registered twice");
        return this;
    }

    /// <summary>Services of the feature, added to the game's container.</summary>
    public FeatureBuilder Services(Action<IServiceCollection> add)
    {
        ArgumentNullException.ThrowIfNull(add);
        services.Add(add);
        return this;
    }

    /// <summary>"This feature opens <paramref name="destination"/>": connected on the game's navigator.</summary>
    public FeatureBuilder Opens<TRequest>(Destination<TRequest> destination, Func<DestinationOwner, Action<TRequest>> open,
        Func<DestinationOwner, Func<bool>>? canOpen = null)
    {
        ArgumentNullException.ThrowIfNull(destination);
        ArgumentNullException.ThrowIfNull(open);
        destinations.Add((navigator, sp) =>
        {
            var owner = new DestinationOwner(navigator, sp);
            return navigator.Connect(destination, open(owner), canOpen?.Invoke(owner));
        });
        return this;
    }

    /// <summary>The same, for a destination that needs nothing of the container.</summary>
    public FeatureBuilder Opens<TRequest>(Destination<TRequest> destination, Action<TRequest> open) =>
        Opens(destination, _ => open);

    internal void Add(IFeatureRegistration registration)
    {
        owner = registration.GetType().Name;
        registration.Register(this);
    }

    internal FeatureCatalogue Build() => new(pages, templates, services, destinations);
}
