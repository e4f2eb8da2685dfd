using Microsoft.Extensions.DependencyInjection;
using Zarne.Features;
using Zarne.Navigation;

namespace Zarne.Tests.Navigation;

/// <summary>
/// A navigator of its own installed as the current one, its notices recorded; with the features'
/// destinations connected when asked. Installs process-wide state: static-state collection.
/// </summary>
internal sealed class NavigatorBed : IDisposable
{
    private readonly IDisposable _installed;

    public NavigatorBed(bool withFeatures = false)
    {
        Navigator = new Navigator(new RecordingNotice(Notices));
        if (withFeatures) GameFeatures.Catalogue.Connect(Navigator, new ServiceCollection().BuildServiceProvider());
        _installed = Navigator.Install(Navigator);
    }

    public Navigator Navigator { get; }

    /// <summary>The destinations the not-connected notice was shown for.</summary>
    public List<string> Notices { get; } = new();

    public void Dispose() => _installed.Dispose();

    private sealed class RecordingNotice(List<string> notices) : INotConnectedNotice
    {
        public void Show(string destination, Action? onClose)
        {
            notices.Add(destination);
            onClose?.Invoke();
        }
    }
}
