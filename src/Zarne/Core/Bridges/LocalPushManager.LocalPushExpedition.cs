using Zarne.Player;

namespace Zarne;

public sealed partial class LocalPushManager
{
    /// <summary>A dispatch notification as a record; the scheduling reads the slots directly.</summary>
    public sealed record LocalPushExpedition(string ID, string Title, string Message, int EndUnixTime)
    {
        public int GetSecond => EndUnixTime - TimeEx.NowUnixTime;
    }
}
