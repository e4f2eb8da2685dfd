using Zarne.Engine.Core;

namespace Zarne;

/// <summary>
/// The engine the scenes run on, the overlays every scene shows through (the loading mark, the touch guard, the sound, the
/// canvases and the popup layer) and the game's random source. The overlays outlive scenes and are remade when destroyed, so
/// each is given as the way to the live one; the composition root gives them.
/// </summary>
public sealed class ShellServices
{
    private readonly Func<EngineContext> context;
    private readonly Func<Loading> loading;
    private readonly Func<TouchGuard> touchGuard;
    private readonly Func<SoundManager?> sound;
    private readonly Func<CanvasManager?> canvas;

    /// <param name="context">the running engine: its schedulers, frame loop, templates and scenes</param>
    /// <param name="random">what every random choice on screen is drawn from: a figure, a voice, a tip</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public ShellServices(Func<EngineContext> context, Func<Loading> loading, Func<TouchGuard> touchGuard, Func<SoundManager?> sound,
        Func<CanvasManager?> canvas, IRandom random, IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(loading);
        ArgumentNullException.ThrowIfNull(touchGuard);
        ArgumentNullException.ThrowIfNull(sound);
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(popups);
        this.context = context;
        this.loading = loading;
        this.touchGuard = touchGuard;
        this.sound = sound;
        this.canvas = canvas;
        Random = random;
        Popups = popups;
    }

    /// <summary>The engine the game runs on.</summary>
    public EngineContext Context => context();

    public Loading Loading => loading();

    public TouchGuard TouchGuard => touchGuard();

    /// <summary>The sound manager; none before the start-up made it.</summary>
    public SoundManager? Sound => sound();

    /// <summary>The active scene's canvases; none outside a scene.</summary>
    public CanvasManager? Canvas => canvas();

    /// <summary>The game's one random source.</summary>
    public IRandom Random { get; }

    /// <summary>The popup stack, the shared popups and the error dialogs.</summary>
    public IPopups Popups { get; }
}
