using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Scenario.Views;

/// <summary>Draws readings (small texts) centred over runs of characters of the text on the same object.</summary>
public sealed class AdvMessageRuby : MonoBehaviour
{
    internal Text? rubySrcText;
    private Vector2 offset;
    private readonly List<Text> rubyTextList = new();
    private int rubyTextCreateCount;
    private CharInfo[] uiCharInfo = [];
    private Text? _targetText;
    private bool started;

    /// <summary>Where one shown character sits: the pen's x, the top of its line, its advance.</summary>
    public readonly record struct CharInfo(float CursorX, float CursorY, float Width);

    public Text TargetText => _targetText ??= GetComponent<Text>() ?? throw new InvalidOperationException($"{GameObject.Path} has no text for its readings");
    public Vector2 Offset { get => offset; set => offset = value; }
    public IReadOnlyList<CharInfo> CharInfos => uiCharInfo;

    /// <summary>The readings shown now, in the order they were made.</summary>
    public IEnumerable<Text> ActiveRubyTexts => rubyTextList.Take(rubyTextCreateCount);

    protected override void Awake() => EnsurePool();

    public void Init()
    {
        EnsurePool();
        rubyTextCreateCount = 0;
        foreach (var text in rubyTextList) text.GameObject.SetActive(false);
        uiCharInfo = Measure(TargetText);
    }

    public Text GetRubyText()
    {
        EnsurePool();
        if (rubyTextCreateCount < rubyTextList.Count) return rubyTextList[rubyTextCreateCount++];
        var src = rubySrcText ?? throw new InvalidOperationException($"{GameObject.Path} has no template for readings");
        var copy = CloneText(src);
        rubyTextList.Add(copy);
        rubyTextCreateCount++;
        return copy;
    }

    public void CreateRubyText(int startPos, int length, string? rubyString)
    {
        // The layout has exactly one entry per character, so a run may end on the last one.
        if (length < 1 || startPos >= uiCharInfo.Length || startPos + length > uiCharInfo.Length) return;
        float width = 0f;
        for (int i = startPos; i < startPos + length; i++) width += uiCharInfo[i].Width;
        var ruby = GetRubyText();
        ruby.GameObject.SetActive(true);
        ruby.Value = rubyString ?? "";
        var start = uiCharInfo[startPos];
        ruby.Transform.LocalPosition = new Vector3(start.CursorX + width / 2f + offset.X, start.CursorY + offset.Y, 0);
    }

    /// <summary>Draws the reading over every occurrence of the target that no ignored string also starts at.</summary>
    public void CreateRubyText(string targetString, string rubyString, string[]? ignoreString)
    {
        var text = TargetText.Value;
        int index = text.IndexOf(targetString, StringComparison.Ordinal);
        while (index >= 0)
        {
            if (index + targetString.Length > uiCharInfo.Length) break;
            bool ignored = ignoreString?.Any(s => string.CompareOrdinal(text, index, s, 0, s.Length) == 0) ?? false;
            if (!ignored) CreateRubyText(index, targetString.Length, rubyString);
            index = text.IndexOf(targetString, index + 1, StringComparison.Ordinal);
        }
    }

    private void EnsurePool()
    {
        if (started || rubySrcText is null) return;
        started = true;
        rubySrcText.GameObject.SetActive(false);
        rubyTextList.Add(rubySrcText);
    }

    private Text CloneText(Text src)
    {
        var go = new GameObject(src.Name, Transform, rectTransform: true);
        var rt = go.RectTransform!;
        var srcRt = src.RectTransform;
        rt.AnchorMin = srcRt.AnchorMin;
        rt.AnchorMax = srcRt.AnchorMax;
        rt.Pivot = srcRt.Pivot;
        rt.SizeDelta = srcRt.SizeDelta;
        var text = go.AddComponent<Text>();
        text.FontSize = src.FontSize;
        text.Color = src.Color;
        text.Alignment = src.Alignment;
        text.HorizontalOverflow = src.HorizontalOverflow;
        text.VerticalOverflow = src.VerticalOverflow;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// One entry per character of the shown string, renderer tags included: tag characters take no width
    /// and sit where the next visible character starts.
    /// </summary>
    private static CharInfo[] Measure(Text target)
    {
        var value = target.Value;
        var infos = new CharInfo?[value.Length];
        if (value.Length > 0)
        {
            foreach (var placement in target.Layout.Characters)
            {
                if (placement.SourceIndex >= 0 && placement.SourceIndex < infos.Length)
                    infos[placement.SourceIndex] = new CharInfo(placement.Rect.X, placement.Rect.Y + placement.Rect.Height, placement.Rect.Width);
            }
        }
        var result = new CharInfo[value.Length];
        CharInfo? next = null;
        for (int i = value.Length - 1; i >= 0; i--)
        {
            if (infos[i] is { } info) next = info;
            result[i] = infos[i] ?? (next is { } n ? n with { Width = 0f } : default);
        }
        return result;
    }
}
