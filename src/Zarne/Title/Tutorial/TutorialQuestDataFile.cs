using System.Text.Json;
using System.Text.Json.Serialization;
using Zarne.Content;
using Zarne.Engine.Content;

namespace Zarne.Title.Tutorial;

/// <summary>The tutorial quest's data, shipped with the client under the fixed name "TutorialQuestData".</summary>
public static class TutorialQuestDataFile
{
    public const string ResourcePath = "Resources/TutorialQuestData";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <exception cref="InvalidDataException">the file is missing or not the quest's data</exception>
    public static TutorialQuestData Load()
    {
        var text = ResourceLoader.Load<TextAsset>(ResourcePath)?.Text
            ?? throw new InvalidDataException("The client ships no tutorial quest data at " + ResourcePath);
        return Parse(text);
    }

    /// <exception cref="InvalidDataException">the text is not the quest's data</exception>
    public static TutorialQuestData Parse(string json)
    {
        try
        {
            var data = JsonSerializer.Deserialize<TutorialQuestData>(json, Options)
                ?? throw new InvalidDataException("The tutorial quest data is empty");
            if (data.QuestId == 0 || data.Members.Count != 3)
                throw new InvalidDataException("The tutorial quest data needs a quest and three party slots");
            return data;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("The tutorial quest data does not read: " + e.Message, e);
        }
    }
}
