using Zarne.Battle;
using Zarne.Engine;
using Zarne.Engine.Rx;
using Zarne.Master;

namespace Zarne.Quest.Model;

/// <summary>One gimmick wave: its rows, the release time the party's Search allows and the time limit.</summary>
public sealed class SneakingModel : IDisposable
{
    /// <summary>The share of the progress bar that a full timer fills.</summary>
    public const float GAUGE_MAX_VALUE = 0.75f;

    public QuestGimmick? QuestGimmick { get; private set; }
    public QuestGimmickDetail? QuestGimmickDetail { get; private set; }
    public IReadOnlyList<QuestGimmickNeedValue> QuestGimmickNeedValues { get; private set; } = [];
    public ReactiveProperty<float> ReleaseTimer { get; } = new(0f);
    public ReactiveProperty<float> ReleaseLimitTimer { get; } = new(0f);
    public float ReleaseTime { get; private set; }
    public float ReleaseLimitTime { get; private set; }
    public bool IsReleasedByItem { get; set; }

    public void Set(QuestGimmick gimmick, QuestGimmickDetail gimmickDetail, WarningModel warning, int gimmickNeedValueId,
        IEnumerable<Buddy> party, IRandom random)
    {
        QuestGimmick = gimmick;
        QuestGimmickDetail = gimmickDetail;
        QuestGimmickNeedValues = Zarne.Master.QuestGimmickNeedValue.Gets(gimmickNeedValueId);
        int releaseNeedValue = GetReleaseNeedValue(gimmickDetail.need_gimmick_value, party);
        ReleaseTime = GetReleaseTime(releaseNeedValue) + RangeInclusive(random, -1f, 1f);
        ReleaseLimitTime = gimmickDetail.gimmick_success_second - (warning.Current?.gimmick_penalty ?? 0);
        IsReleasedByItem = false;
        ReleaseTimer.Value = 0f;
        ReleaseLimitTimer.Value = 0f;
    }

    /// <summary>The need value left after the party's Search (every slot, fallen or not); may be zero or below.</summary>
    public static int GetReleaseNeedValue(int needGimmickValue, IEnumerable<Buddy> party) =>
        needGimmickValue - party.Sum(b => b.GetTotalParamenter(ParameterType.Search));

    /// <summary>The seconds of the last need-value row whose range holds the value.</summary>
    public float GetReleaseTime(int releaseNeedValue)
    {
        int second = 0;
        foreach (var row in QuestGimmickNeedValues)
            if (row.start_value <= releaseNeedValue && releaseNeedValue <= row.end_value) second = row.second;
        if (second == 0) Log.Warning("解除時間が0s");
        return second;
    }

    private static float RangeInclusive(IRandom random, float min, float max)
    {
        const int Steps = 1_000_000;
        float t = random.Range(0, Steps + 1) / (float)Steps;
        return min + (max - min) * t;
    }

    public void Dispose()
    {
        ReleaseTimer.Dispose();
        ReleaseLimitTimer.Dispose();
    }
}
