/*
 * Holds another player's profile together with the card type and event it is shown for. The
 * constructors take separate values, a profile, a search answer or another model, and all end in
 * Set, which stores the fields and parses the last login once. Afterwards only State can change,
 * and IsFriend, IsInvite and EventPointBoostRate follow it on the next read. Style and
 * EventPointBoostRate consult master data when read, and GetLastLoginMsg compares with the current
 * time, so its answer can change between calls.
 */
using System.Globalization;
using Zarne.Engine;
using Zarne.Master;
using Zarne.Player;
using Zoq.Common;

namespace Zarne.UI.Icons;

/// <summary>Another player as the friend screens see them, from the wire profile.</summary>
public sealed class FriendUserUIModel
{
    public enum Status
    {
        None = 0,
        Friend = 1,
        Invite = 2,
        Invited = 3,
    }

    private FriendUserUI.UIType uiType;
    private int? eventId;
    private int userId, viewUserId, userLv, homeUnitId1, homeBackgroundId, emblemId, friendUnitId, friendUnitRarity, friendPoint;
    private string userName = string.Empty, comment = string.Empty, lastLoginTime = string.Empty;
    private DateTime lastLoginDateTime;
    /// <summary>
    /// Tells a parsed login from an unreadable one, whose date is stored as DateTime.MinValue.
    /// </summary>
    private bool lastLoginKnown;
    private Status state;

    public FriendUserUIModel(FriendUserUIModel other) : this(other, other.uiType, other.eventId) { }

    /// <summary>
    /// Keeps the player but takes another card type and event, so one person can be shown on a
    /// different kind of card. The state is copied as it is now; a later change of State on one
    /// model does not reach the other.
    /// </summary>
    public FriendUserUIModel(FriendUserUIModel other, FriendUserUI.UIType uiType, int? eventId) =>
        Set(uiType, eventId, other.userId, other.viewUserId, other.userName, other.comment, other.userLv, other.lastLoginTime,
            other.homeUnitId1, other.homeBackgroundId, other.emblemId, other.friendUnitId, other.friendUnitRarity, other.friendPoint, other.state);

    public FriendUserUIModel(FriendUserUI.UIType uiType, int? eventId, int userId, int viewUserId, string userName, string comment, int userLv,
        string lastLoginTime, int homeUnitId1, int homeBackgroundId, int emblemId, int friendUnitId, int friendUnitRarity, int friendPoint,
        Status state) =>
        Set(uiType, eventId, userId, viewUserId, userName, comment, userLv, lastLoginTime, homeUnitId1, homeBackgroundId, emblemId,
            friendUnitId, friendUnitRarity, friendPoint, state);

    /// <summary>
    /// An answer without a profile throws here, before any field is set, so callers have to handle
    /// "not found" before building a model.
    /// </summary>
    public FriendUserUIModel(Zoq.Friend.ResponseSearch response, FriendUserUI.UIType uiType, int? eventId)
        : this(response.UserProfile ?? throw new ArgumentException("The search answer carries no profile", nameof(response)), uiType, eventId) { }

    public FriendUserUIModel(UserProfile profile, FriendUserUI.UIType uiType, int? eventId)
        : this(profile, uiType, eventId, ToStatus(profile.IsFriend, profile.IsInvite, profile.IsInvited)) { }

    /// <summary>
    /// Takes the state from the caller and does not look at the profile's three flags; the overload
    /// without a state derives it from them.
    /// </summary>
    public FriendUserUIModel(UserProfile profile, FriendUserUI.UIType uiType, int? eventId, Status state) =>
        Set(uiType, eventId, profile.UserId, profile.ViewUserId, profile.Name, profile.Comment, profile.Lv, profile.LastLogin,
            profile.HomeUnitId1, profile.HomeBackgroundId, profile.EmblemId, profile.FriendUnitId, profile.FriendUnitRarity,
            profile.FriendPoint, state);

    /// <summary>
    /// The flags are tested in this order and the first true one wins: isFriend and isInvited
    /// together give Friend, and no flag gives None.
    /// </summary>
    public static Status ToStatus(bool isFriend, bool isInvite, bool isInvited) =>
        isFriend ? Status.Friend : isInvite ? Status.Invite : isInvited ? Status.Invited : Status.None;

    private void Set(FriendUserUI.UIType uiType, int? eventId, int userId, int viewUserId, string userName, string comment, int userLv,
        string lastLoginTime, int homeUnitId1, int homeBackgroundId, int emblemId, int friendUnitId, int friendUnitRarity, int friendPoint,
        Status state)
    {
        this.uiType = uiType;
        this.eventId = eventId;
        this.userId = userId;
        this.viewUserId = viewUserId;
        this.userName = userName;
        this.comment = comment;
        this.userLv = userLv;
        // The raw text is kept beside the date. Parsing uses the invariant culture, so the
        // device's regional settings cannot swap day and month.
        this.lastLoginTime = lastLoginTime;
        // A last login that is no date is shown as unknown (and sorts as the oldest); the card still shows.
        lastLoginKnown = DateTime.TryParse(lastLoginTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out lastLoginDateTime);
        if (!lastLoginKnown) lastLoginDateTime = DateTime.MinValue;
        this.homeUnitId1 = homeUnitId1;
        this.homeBackgroundId = homeBackgroundId;
        this.emblemId = emblemId;
        this.friendUnitId = friendUnitId;
        this.friendUnitRarity = friendUnitRarity;
        this.friendPoint = friendPoint;
        this.state = state;
    }

    public FriendUserUI.UIType UIType => uiType;
    public int? EventId => eventId;
    public int UserId => userId;
    public int ViewUserId => viewUserId;
    public string UserName => userName;
    public string Comment => comment;
    public int UserLv => userLv;
    public string LastLoginTime => lastLoginTime;
    public DateTime LastLoginDateTime => lastLoginDateTime;

    public bool IsLastLoginKnown => lastLoginKnown;
    public int HomeUnitId1 => homeUnitId1;
    public int HomeBackgroundId => homeBackgroundId;
    public int EmblemId => emblemId;
    public int FriendUnitId => friendUnitId;
    public int FriendUnitRarity => friendUnitRarity;
    public int FriendPoint => friendPoint;
    /// <summary>
    /// Can be set after an action changes the relation, without building a new model. A card
    /// already filled keeps its look until SetUser runs again.
    /// </summary>
    public Status State { get => state; set => state = value; }
    public bool IsFriend => state == Status.Friend;
    public bool IsInvite => state == Status.Invite;

    /// <summary>The friend bonus of the support unit in the event; only friends give it.</summary>
    public int EventPointBoostRate =>
        state == Status.Friend && eventId is { } id ? EventBoostPoint.GetBoostRateFriend(id, friendUnitId) : 0;

    /// <summary>
    /// Style of the support unit, looked up on each read; an id without a master row gives 0 and
    /// logs a warning each time.
    /// </summary>
    public int Style
    {
        get
        {
            if (Zarne.Master.Unit.Get(friendUnitId) is { } unit) return unit.style;
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "リーダーIDが無効です ID = {0}", friendUnitId));
            return 0;
        }
    }

    /// <summary>
    /// How long ago, in buckets: within a day the upper bound of the bucket, from a day on its lower
    /// bound. A login in the future counts as just now.
    /// </summary>
    public string GetLastLoginMsg()
    {
        // Has to come first: an unknown login is stored as DateTime.MinValue, and its huge span
        // would otherwise read as 7 days.
        if (!lastLoginKnown) return WordManager.GetWord("unknown");
        // Subtracting two DateTime values ignores their time zones, so the login text and
        // NowDateTime must be on the same clock.
        var span = TimeEx.NowDateTime - lastLoginDateTime;
        // The first matching arm wins, so the limits go from large to small. Days, Hours and
        // Minutes are the separate parts of the span, so hours count only when no full day has
        // passed, and minutes only when no full hour has. 4 days 20 hours gives 3 days, 13 hours
        // gives 24 hours, 2 hours 50 minutes gives 3 hours, 45 minutes gives 1 hour and 7 minutes
        // gives 15 minutes. For a future login every part is zero or negative, which falls through
        // to 5 minutes.
        var (number, key) = span.Days switch
        {
            >= 7 => (7, DaysKey),
            >= 5 => (5, DaysKey),
            >= 3 => (3, DaysKey),
            >= 1 => (1, DaysKey),
            _ => span.Hours switch
            {
                >= 12 => (24, HoursKey),
                >= 6 => (12, HoursKey),
                >= 3 => (6, HoursKey),
                >= 1 => (3, HoursKey),
                _ => span.Minutes switch
                {
                    >= 30 => (1, HoursKey),
                    >= 15 => (30, MinutesKey),
                    >= 5 => (15, MinutesKey),
                    _ => (5, MinutesKey),
                },
            },
        };
        return WordManager.GetWordFormat(key, number);
    }

    /// <summary>
    /// Word keys for the three units; GetWordFormat puts the bucket's number into the word.
    /// </summary>
    private const string DaysKey = "friend_last_login_suffix_d";
    private const string HoursKey = "friend_last_login_suffix_h";
    private const string MinutesKey = "friend_last_login_suffix_m";
}
