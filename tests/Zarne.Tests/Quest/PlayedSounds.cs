using Zarne.Quest;

namespace Zarne.Tests.Quest;

/// <summary>The sounds a quest view under test is given: what it played, by kind; nothing is heard.</summary>
internal sealed class PlayedSounds
{
    public PlayedSounds() => Sounds = new QuestSounds(cue =>
    {
        Effects.Add(cue);
        return default;
    }, Voices.Add, Music.Add);

    public QuestSounds Sounds { get; }
    public List<string> Effects { get; } = new();
    public List<string> Voices { get; } = new();
    public List<string> Music { get; } = new();
}
