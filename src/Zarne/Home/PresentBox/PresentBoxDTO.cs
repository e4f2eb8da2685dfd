/*
 * Turns a server present record into what the box displays: a readable name, dates and replacement
 * items. Each constructor copies its own record type, rewrites the dates that kind of present
 * needs and then calls SetInformation, which derives the display properties from the copied
 * fields. The setters are private, so names and date texts are settled once construction ends.
 */
using System.Globalization;
using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.Home.PresentBox;

/// <summary>One present as the box shows it: the server's record with its names and dates made readable.</summary>
public sealed class PresentBoxDTO
{
    public const string LimitedDateFormat = "yyyy/MM/dd HH:mm";
    public const string DayFormat = "yyyy/MM/dd";

    public int present_box_id { get; private set; }
    public int message_id { get; private set; }
    public int resource_type { get; private set; }
    public int resource_id { get; private set; }
    public int resource_value_id { get; private set; }
    public int amount { get; private set; }
    public string limited_at { get; private set; } = string.Empty;
    public string created_at { get; private set; } = string.Empty;
    public string received_at { get; private set; } = string.Empty;
    public bool isResourceReplace { get; private set; }

    public string Name { get; private set; } = string.Empty;
    public int Amount { get; private set; }
    public string Description { get; private set; } = string.Empty;
    public string GetDate { get; private set; } = string.Empty;
    public string LimitedDate { get; private set; } = string.Empty;
    public string ReceivedDate { get; private set; } = string.Empty;
    public List<ResourcePair> ReplacedResourceList { get; } = new();

    public string OriginName => Name;

    public PresentBoxDTO(Zoq.Present.ResponseGetList.Types.TUserPresentBox record)
    {
        ArgumentNullException.ThrowIfNull(record);
        present_box_id = record.PresentBoxId;
        message_id = record.MessageId;
        resource_type = record.ResourceType;
        resource_id = record.ResourceId;
        resource_value_id = record.ResourceValueId;
        amount = record.Amount;
        limited_at = Rewrite(record.LimitedAt, LimitedDateFormat);
        created_at = Rewrite(record.CreatedAt, DayFormat);
        received_at = Rewrite(record.ReceivedAt, DayFormat);
        Description = record.Message;
        // Must come last, since SetInformation reads the properties assigned above.
        // isResourceReplace is still false for a waiting present, so its ReplacedResourceList
        // stays empty.
        SetInformation();
    }

    public PresentBoxDTO(Zoq.Present.ResponseGetReceivedList.Types.TUserPresentBox record)
    {
        ArgumentNullException.ThrowIfNull(record);
        present_box_id = record.PresentBoxId;
        message_id = record.MessageId;
        resource_type = record.ResourceType;
        resource_id = record.ResourceId;
        resource_value_id = record.ResourceValueId;
        amount = record.Amount;
        // Only the day of receipt is shown for a received present.
        limited_at = record.LimitedAt;
        created_at = record.CreatedAt;
        received_at = Rewrite(record.ReceivedAt, DayFormat);
        isResourceReplace = record.IsResourceReplace == 1;
        Description = record.Message;
        SetInformation();
    }

    /// <summary>The display name of replacement pair <paramref name="index"/>.</summary>
    public string DestName(int index)
    {
        // Valid from 0 to ReplacedResourceList.Count - 1; the indexer throws for anything else,
        // and a present that was not replaced has no pairs at all.
        var pair = ReplacedResourceList[index];
        return NameOf(pair.resource_type, pair.resource_id);
    }

    private void SetInformation()
    {
        Name = NameOf((ResourceType)resource_type, resource_id);
        Amount = amount;
        if (isResourceReplace)
        {
            // Each replacement row becomes one pair, typed as an item whatever type the present
            // itself had; two rows give two pairs.
            foreach (var row in ResourceReplace.Gets(resource_type, resource_id))
                ReplacedResourceList.Add(new ResourcePair(ResourceType.Item, row.replace_item_id, row.replace_amount, 0));
        }
        if (!string.IsNullOrEmpty(created_at)) GetDate = created_at;
        // A missing limit is worded as having none, whereas GetDate and ReceivedDate simply stay
        // empty.
        LimitedDate = string.IsNullOrEmpty(limited_at) ? WordManager.GetWord("present_box_no_limited_date") : limited_at;
        if (!string.IsNullOrEmpty(received_at)) ReceivedDate = received_at;
    }

    // A unit reads as its nickname and name; a kind without a display word (a shop pack icon) has no
    // name rather than failing the whole list.
    internal static string NameOf(ResourceType type, int id)
    {
        // Only UnknownContentValueException becomes an empty name; any other exception from the
        // lookup still reaches the caller.
        try
        {
            return ResourceName.GetName(type, id);
        }
        catch (UnknownContentValueException)
        {
            return string.Empty;
        }
    }

    // A date the client cannot read is shown as the server sent it rather than failing the whole list.
    private static string Rewrite(string text, string format)
    {
        // The invariant culture is used for writing too, because / and : in a custom format
        // otherwise turn into the current culture's separators. A time of half past nine in the
        // morning ends in 09:30 under LimitedDateFormat, while DayFormat drops it.
        if (string.IsNullOrEmpty(text)) return string.Empty;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time.ToString(format, CultureInfo.InvariantCulture)
            : text;
    }
}
