namespace Zarne;

/// <summary>
/// Where the UI plays its effects. The sound service sets <see cref="Player"/> when it starts; until
/// then effects are silent.
/// </summary>
public static class UISound
{
    public static Action<string> Player { get; set; } = _ => { };

    public static void PlaySE(SE se)
    {
        if (se is SE.Mute or SE.Default) return;
        Player(se.ToString());
    }

    public static void PlaySE(string cueName) => Player(cueName);
}
