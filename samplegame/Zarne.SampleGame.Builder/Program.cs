/*
 * Runs one job per call, chosen by the parsed arguments in a fixed order: shipped cue sheet,
 * shipped atlases, preview pictures, source check, and otherwise the full build. The first two
 * return before the whole source is read; the others share that one read. The exit code is 0 on
 * success, 1 for found problems or a handled failure, and 2 for bad arguments.
 */
using Zarne.SampleGame.Builder;
using Zarne.SampleGame.Builder.Lint;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Sources;

// Builds the sample game's content-server files into a folder, or only checks the sources.
BuilderArguments arguments;
try
{
    arguments = BuilderArguments.Parse(args, Environment.GetEnvironmentVariable);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(BuilderArguments.Usage);
    return 2;
}
try
{
    if (arguments.BuiltinSoundsFile is { } builtinFile)
    {
        var bank = BuiltinSounds.Build(arguments.SourceFolder);
        // The path is made absolute first because a bare file name has no directory part, and
        // creating a folder from an empty name throws.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(builtinFile))!);
        File.WriteAllBytes(builtinFile, bank);
        Console.WriteLine($"Wrote the shipped cue sheet ({bank.Length} bytes) to {Path.GetFullPath(builtinFile)}");
        return 0;
    }
    if (arguments.BuiltinAtlasFolder is { } atlasFolder)
    {
        Directory.CreateDirectory(atlasFolder);
        // Made a list so the files are produced once, then both written and counted.
        var files = BuiltinAtlases.Files(arguments.SourceFolder).ToList();
        foreach (var (file, bytes) in files) File.WriteAllBytes(Path.Combine(atlasFolder, file), bytes);
        // The currency pictures lie beside the atlases' folder, in "CommonIcons/".
        var currencyFolder = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(atlasFolder))!, "CommonIcons");
        Directory.CreateDirectory(currencyFolder);
        foreach (var (name, png) in BuiltinAtlases.CurrencyIcons()) File.WriteAllBytes(Path.Combine(currencyFolder, name + ".png"), png);
        Console.WriteLine($"Wrote {files.Count} atlas files to {Path.GetFullPath(atlasFolder)}");
        return 0;
    }
    var source = SampleGameSource.Read(arguments.SourceFolder);
    if (arguments.PreviewFolder is { } preview)
    {
        var count = SampleGameBuilder.WritePreview(source, preview);
        Console.WriteLine($"Wrote {count} pictures to {Path.GetFullPath(preview)}");
        return 0;
    }
    if (arguments.CheckOnly)
    {
        var problems = SampleGameLint.Check(source);
        foreach (var problem in problems) Console.WriteLine(problem);
        Console.WriteLine(problems.Count == 0 ? "The sample game holds together." : $"{problems.Count} problem(s).");
        // Problems go to standard output and set exit code 1, so a script can rely on the code
        // alone.
        return problems.Count == 0 ? 0 : 1;
    }
    // Reached only when no other mode was chosen; the options and the output folder must then be
    // set, which the null-forgiving marks take for granted.
    var content = SampleGameBuilder.Build(source, arguments.Options!);
    content.WriteTo(arguments.OutputFolder!);
    // Summed as long because an int sum throws on overflow, and the handler below does not catch
    // that exception.
    Console.WriteLine($"Wrote {content.Files.Count} files ({content.Files.Values.Sum(f => (long)f.Length)} bytes) for master version " +
        $"{content.MasterVersion} to {Path.GetFullPath(arguments.OutputFolder!)}");
    return 0;
}
catch (Exception e) when (e is SampleGameSourceException or SampleGameLintException or ArgumentException or IOException)
{
    // Expected failures print just their message; other exception types pass through unhandled
    // with their stack trace.
    Console.Error.WriteLine(e.Message);
    return 1;
}
