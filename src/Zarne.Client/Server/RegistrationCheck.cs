using Zarne.Engine;
using Zarne.Net;

namespace Zarne.Client.Server;

/// <summary>The registration check run once the network layer is attached; its outcome is logged.</summary>
public sealed class RegistrationCheck : IDisposable
{
    private readonly IDisposable _subscription;

    private RegistrationCheck()
    {
        _subscription = RegistManager.RegisterIfNeeded().Subscribe(
            registered =>
            {
                Registered = registered;
                Log.Info(registered ? "Registration check: this install is registered" : "Registration check: the build is under store review");
            },
            error =>
            {
                Error = error;
                Log.Error("Registration check failed: " + error);
            });
    }

    /// <summary>True once registered, false for a store review, null while the check runs.</summary>
    public bool? Registered { get; private set; }

    public Exception? Error { get; private set; }

    public static RegistrationCheck Start() => new();

    public void Dispose() => _subscription.Dispose();
}
