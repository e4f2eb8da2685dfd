namespace Zarne.Engine.Hosting;

public sealed record RaylibHostOptions
{
    public int Width { get; init; } = 1334;
    public int Height { get; init; } = 750;
    public string Title { get; init; } = "Zarne";
    public bool Resizable { get; init; } = true;
    /// <summary>Keep the game screen at the reference aspect, with bars around it.</summary>
    public bool Letterbox { get; init; } = true;
    public float AspectWidth { get; init; } = 1334;
    public float AspectHeight { get; init; } = 750;
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>
    /// Resolves, on a pool thread while the window opens, services that touch neither the window nor Raylib
    /// (the host's constructor returns once it is done).
    /// </summary>
    public Action<IServiceProvider>? MakeWhileOpening { get; init; }
}
