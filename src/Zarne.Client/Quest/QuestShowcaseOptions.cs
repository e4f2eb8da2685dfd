/*
 * Takes the quest showcase's options out of the command line in one pass. What Extract does not
 * know goes into rest in its old order, for the parsers that run next, and a missing or bad number
 * ends the pass with a UsageException.
 */
using System.Globalization;

namespace Zarne.Client.Quest;

/// <summary>"--quest ID", "--deck N" and "--full-sp" for the quest showcase (--scene quest), taken out before the client's options.</summary>
public sealed record QuestShowcaseOptions(int QuestId, int DeckNo, bool FullSp = false)
{
    public const string SceneName = "quest";
    /// <summary>
    /// The usage text repeats this number as plain text, so change both together.
    /// </summary>
    public const int DefaultQuestId = 10103;

    public const string Usage = """

          --scene quest          start a battle quest of the game directly (no sortie yet), then home
          --quest ID             with --scene quest: the quest to play (default 10103)
          --deck N               with --scene quest: the deck to take (default 1)
          --full-sp              with --scene quest: keep the party's SP full (to look at skills and bursts)
        """;

    public static QuestShowcaseOptions Extract(IReadOnlyList<string> args, out List<string> rest)
    {
        rest = new List<string>();
        int quest = DefaultQuestId, deck = 1;
        bool fullSp = false;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--quest":
                    // Stepping i first consumes the value too: "--quest 7 --log" gives quest 7 and
                    // leaves only "--log" in rest. If an option is repeated, the last one wins.
                    quest = Number(args, ++i, "--quest");
                    break;
                case "--deck":
                    deck = Number(args, ++i, "--deck");
                    break;
                case "--full-sp":
                    fullSp = true;
                    break;
                default:
                    rest.Add(args[i]);
                    break;
            }
        }
        return new QuestShowcaseOptions(quest, deck, fullSp);
    }

    /// <summary>
    /// The index lies past the end when the option is the last argument, so it is checked before
    /// the read. Zero, negative and fractional values are refused as well.
    /// </summary>
    private static int Number(IReadOnlyList<string> args, int i, string option) =>
        i < args.Count && int.TryParse(args[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new UsageException($"{option} wants a positive whole number");
}
