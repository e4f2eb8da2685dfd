using Zarne.Engine.Rx;

namespace Zarne.Title.Account;

/// <summary>
/// The password set on this page while the page object lives. Memory only: the server's password is
/// never read back, so a new home scene starts empty again.
/// </summary>
public abstract class AccountSettingModel : IDisposable
{
    public ReactiveProperty<string> CurrentPassword { get; } = new(string.Empty);

    public void Dispose() => CurrentPassword.Dispose();
}
