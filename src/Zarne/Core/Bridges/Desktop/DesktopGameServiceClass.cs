using Kelmoor;

namespace Zarne.Bridges.Desktop;

/// <summary>The game-service plug-in's native class on the desktop: there are no invitations.</summary>
public sealed class DesktopGameServiceClass : NativeClassStandIn
{
    public DesktopGameServiceClass(string className = KelmoorPlugins.DefaultGameServiceClass)
        : base(className)
    {
    }

    protected internal override object? Invoke(string method, string[] args)
    {
        if (method != "getInvitationData") throw UnknownMethod(method);
        Expect(method, args, 0);
        return "";
    }
}
