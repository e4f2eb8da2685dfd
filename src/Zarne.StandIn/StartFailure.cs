using Microsoft.AspNetCore.Connections;

namespace Zarne.StandIn;

/// <summary>The sentence a failed start is reported with, for the failures a user can mend; null for the others.</summary>
public static class StartFailure
{
    public static string? Describe(Exception failure, StandInOptions options)
    {
        for (var e = failure; e != null; e = e.InnerException)
        {
            switch (e)
            {
                case AddressInUseException:
                    return $"Port {options.Port} on 127.0.0.1 is already taken by another program: stop it, or start the stand-in "
                        + $"with another port (--port N, or 0 for a free one).";
                case StandInConfigurationException configuration:
                    return configuration.Message;
                case StandInStorageException storage:
                    return storage.Message;
            }
        }
        return null;
    }
}
