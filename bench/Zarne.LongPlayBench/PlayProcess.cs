using System.Diagnostics;
using System.Globalization;
using Zarne.Client.Scripting;

namespace Zarne.LongPlayBench;

/// <summary>One play in a process of its own: its memory readings from its output, and its peak resident set.</summary>
public static class PlayProcess
{
    public sealed record Result(int ExitCode, IReadOnlyList<MemoryReading> Readings, long PeakResident, string Errors);

    public static Result Run(IReadOnlyList<string> command, string workingDirectory)
    {
        var info = new ProcessStartInfo(command[0], command.Skip(1))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = workingDirectory,
        };
        using var process = Process.Start(info)!;
        var readings = new List<MemoryReading>();
        var errors = new Queue<string>();
        // The window client logs to the error stream, the headless play prints to the output: both are read,
        // and each reading is shown as it comes, since a long play in the window takes a while.
        void Read(string line)
        {
            if (MemoryReading.TryParse(line) is not { } reading) return;
            Console.WriteLine($"  ({reading.Label}: working set {reading.WorkingSet / (1024 * 1024)} MiB)");
            lock (readings) readings.Add(reading);
        }
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line) Read(line);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            Read(e.Data);
            lock (errors)
            {
                errors.Enqueue(e.Data);
                if (errors.Count > 20) errors.Dequeue();
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // The kernel keeps the peak resident set of a live process: read it until the process ends.
        long peak = 0;
        while (!process.WaitForExit(250)) peak = Math.Max(peak, PeakResident(process.Id));
        process.WaitForExit();
        lock (readings) lock (errors)
            return new Result(process.ExitCode, readings.ToArray(), peak, string.Join('\n', errors));
    }

    private static long PeakResident(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }
}
