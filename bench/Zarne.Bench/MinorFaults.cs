using System.Globalization;

namespace Zarne.Bench;

/// <summary>The process's minor page faults so far, from /proc/self/stat; -1 where the system has none.</summary>
internal static class MinorFaults
{
    public static long Now()
    {
        try
        {
            var stat = File.ReadAllText("/proc/self/stat");
            // The command name in parentheses may hold spaces; the fields counted here come after it.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            // After the name: state, ppid, pgrp, session, tty, tpgid, flags, then minflt.
            return long.Parse(fields[7], CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return -1;
        }
    }
}
