using System.Globalization;
using System.Text;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Scenario.Views;

/// <summary>
/// Types a message out one step per frame at most: a whole tag is one step, the partial text always closes
/// the open renderer tags (and open "spd"), and readings are drawn once their "ruby" tag is closed.
/// </summary>
public sealed partial class AdvMessageWindow : MonoBehaviour
{
    public const float DEFAULT_MESSAGE_SPEED = 100.0f;

    internal Text? messageText;
    internal GameObject? view;
    private float messageSpeed = DEFAULT_MESSAGE_SPEED;
    private AdvMessageRuby? rubyText;
    private string messageStr = "";
    private string messageShowStr = "";
    private bool canMessageSkip = true;
    private float messageTime;
    private int showCharCount;
    private float defaultMessageSpeed = DEFAULT_MESSAGE_SPEED;
    private readonly StringBuilder tagEndStr = new();
    private readonly StringBuilder unityTagEndStr = new();
    private Action<AdvMessageWindow>? onFinished;
    private AdvStringTag.StringTagInfo? stringTagInfo;

    public bool IsFinished => showCharCount >= messageStr.Length;
    public Text? MessageText => messageText;
    public GameObject? View => view;
    public string MessageStr => messageStr;
    public float MessageSpeed => messageSpeed;
    public AdvStringTag.StringTagInfo? StringTagInfo => stringTagInfo;

    protected override void Awake()
    {
        rubyText = messageText?.GetComponent<AdvMessageRuby>();
        SetMessage("", -1f, true, null);
    }

    public void SetMessage(string? msg, float defaultMsgSpd, bool canSkip, Action<AdvMessageWindow>? onFinished)
    {
        if (messageText is not null) messageText.Value = "";
        messageStr = msg ?? "";
        messageTime = 0f;
        canMessageSkip = canSkip;
        showCharCount = 0;
        defaultMessageSpeed = messageSpeed = defaultMsgSpd < 1f ? DEFAULT_MESSAGE_SPEED : defaultMsgSpd;
        messageShowStr = "";
        tagEndStr.Clear();
        unityTagEndStr.Clear();
        this.onFinished = onFinished;
        rubyText?.Init();
    }

    public void Init() => SetMessage("", 1f, true, null);

    public void SetViewActive(bool isActive) => (view ?? GameObject).SetActive(isActive);

    /// <summary>Shows the whole message at once unless it may not be skipped.</summary>
    public bool Skip()
    {
        if (!canMessageSkip) return false;
        ForceFinish();
        return true;
    }

    public void ForceFinish()
    {
        messageShowStr = messageStr;
        showCharCount = messageStr.Length;
        tagEndStr.Clear();
        unityTagEndStr.Clear();
        UpdateViewText();
    }

    protected override void Update() => Type(Context.Time.DeltaTime);

    /// <summary>Advances the typing by one frame's time; at most one step.</summary>
    internal void Type(float deltaTime)
    {
        if (IsFinished) return;
        messageTime += messageSpeed * deltaTime;
        if (messageTime < 1f) return;
        messageTime -= 1f;
        UpdateViewText();
        if (IsFinished) onFinished?.Invoke(this);
    }

    private void UpdateViewText()
    {
        var next = NextStr();
        stringTagInfo = AdvStringTag.GetTagInfo(next);
        if (messageText is not null) messageText.Value = AdvStringTag.RemoveCustomTag(next);
        rubyText?.Init();
        messageSpeed = defaultMessageSpeed;
        UpdateCustomTag();
    }

    private void UpdateCustomTag()
    {
        var info = stringTagInfo!;
        for (int i = 0; i < info.Length; i++)
        {
            foreach (var tag in info.GetTagInfos(i)!)
            {
                if (tag.isNonCloseTag) continue;
                if (tag.name == "ruby")
                {
                    if (rubyText is null || info.HasTag(i - 1, "ruby")) continue;
                    int n = 1;
                    while (i + n < info.Length && info.HasTag(i + n, "ruby")) n++;
                    rubyText.CreateRubyText(i, n, tag.value);
                }
                else if (tag.name == "spd" && i >= info.Length - 1 - unityTagEndStr.Length
                    && int.TryParse(tag.value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var speed))
                {
                    messageTime = 0f;
                    // as for the line's own speed: below 1 would never type on, and a line that may not be skipped would hang
                    messageSpeed = speed < 1 ? DEFAULT_MESSAGE_SPEED : speed;
                }
            }
        }
    }
}
