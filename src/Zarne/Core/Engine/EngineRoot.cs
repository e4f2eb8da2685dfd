using Zarne.Engine.Core;
using Zarne.Engine.Tweening;

namespace Zarne;

/// <summary>
/// The running engine as the process-wide views see it: the overlays, guards and the popup stack are
/// made on first use and need the context to build their templates in. The start-up code attaches it.
/// </summary>
public static class EngineRoot
{
    private static readonly Zarne.Engine.Core.Ambient<EngineContext?> ContextSlot = new();
    private static EngineContext? _context { get => ContextSlot.Value; set => ContextSlot.Value = value; }

    public static EngineContext Context =>
        _context ?? throw new InvalidOperationException("No engine context is attached; call EngineRoot.Attach at start-up");

    public static bool IsAttached => _context is not null;

    /// <summary>The tweens of the attached context, advanced once per frame after the updates.</summary>
    public static TweenManager Tweens => TweensOf(Context);

    public static void Attach(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        _context = context;
        TweensOf(context);
        Zarne.Features.GameFeatures.Catalogue.RegisterTemplates(context.Templates);
    }

    /// <summary>Forgets the context (its host has gone); the next attach starts clean.</summary>
    public static void Detach(EngineContext context)
    {
        if (ReferenceEquals(_context, context)) _context = null;
    }

    /// <summary>The context's own tween manager, which its frame loop advances.</summary>
    public static TweenManager TweensOf(EngineContext context) => context.Tweens;
}
