namespace Zarne;

/// <summary>
/// Where the UI plays its effects. The sound service points <see cref="Player"/> at its effects
/// source when it comes to life; until then effects are silent.
/// </summary>
public static class UISound
{
    private static readonly Zarne.Engine.Core.Ambient<Action<string>> PlayerSlot = new(() => _ => { });
    public static Action<string> Player { get => PlayerSlot.Value; set => PlayerSlot.Value = value; }

    /// <summary>Controls resolve the two values that name no cue here.</summary>
    public static void PlaySE(SE se)
    {
        if (se is SE.Mute or SE.Default) return;
        Player(se.ToString());
    }

    public static void PlaySE(string cueName) => Player(cueName);
}
