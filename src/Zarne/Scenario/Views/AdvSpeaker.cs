using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Scenario.Views;

/// <summary>The speaker's name label above the message window, with an optional reading over it.</summary>
public sealed class AdvSpeaker : MonoBehaviour
{
    internal Text? nameText;
    internal AdvMessageRuby? rubyText;

    public string CurrentSpeaker => nameText?.Value ?? "";

    public void Set(string? name, string? ruby)
    {
        if (nameText is not null) nameText.Value = name ?? "";
        if (rubyText is null) return;
        rubyText.Init();
        if (!string.IsNullOrEmpty(ruby)) rubyText.CreateRubyText(0, (name ?? "").Length, ruby);
    }
}
