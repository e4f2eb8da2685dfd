using System.Reactive.Linq;
using Zarne.Engine.Input;
using Zarne.Engine.Platform;
using Zarne.Engine.Rx;

namespace Zarne.Engine.UI.Widgets;

/// <summary>
/// A single-line text field: focused by a tap, it takes typed text (any script), editing keys and
/// paste until Return submits or a tap elsewhere ends the edit. A password field shows only mask
/// characters; the text itself never reaches its label.
/// </summary>
public partial class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";
    private int _characterLimit;
    private ContentType _contentType;
    private Text? _textComponent;
    private Graphic? _placeholder;
    private IClipboard? _clipboard;

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();
    public UiEvent<string> OnSubmit { get; } = new();

    public IObservable<string> OnValueChangedAsObservable() => OnValueChanged.AsObservable().TakeUntil(this.OnDestroyAsObservable());
    public IObservable<string> OnEndEditAsObservable() => OnEndEdit.AsObservable().TakeUntil(this.OnDestroyAsObservable());

    /// <summary>The label that shows the text (or its mask); its rich-text tags are turned off so typed tags stay text.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value is not null) value.SupportRichText = false;
            UpdateLabel();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get => _placeholder; set { _placeholder = value; UpdateLabel(); } }

    /// <summary>Most characters (UTF-16 units) the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set { _characterLimit = Math.Max(0, value); Text = _text; }
    }

    public ContentType ContentType
    {
        get => _contentType;
        set { _contentType = value; Text = _text; UpdateLabel(); }
    }

    public LineType LineType { get; set; } = LineType.SingleLine;

    public char AsteriskChar { get; set; } = '*';

    /// <summary>Where paste and copy go; the platform clipboard when not set.</summary>
    public IClipboard Clipboard
    {
        get => _clipboard ??= Context.Services.GetService(typeof(IClipboard)) as IClipboard ?? new ApplicationClipboard(Context.Application);
        set => _clipboard = value;
    }

    public bool IsFocused { get; private set; }

    /// <summary>The text. Setting it applies the limit and the content type and reports a change.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    private void SetText(string? value, bool notify)
    {
        var clean = Limit(Validate(value ?? ""));
        if (clean == _text) return;
        _text = clean;
        ClampCaret();
        UpdateLabel();
        if (notify) OnValueChanged.Invoke(_text);
        ClampCaret();
    }

    /// <summary>What the label shows: the text, or one mask character per character of a password.</summary>
    public string DisplayText => _contentType == ContentType.Password ? new string(AsteriskChar, _text.Length) : _text;

    private void UpdateLabel()
    {
        if (_textComponent is { IsDestroyed: false } label) label.Value = DisplayText;
        if (_placeholder is { IsDestroyed: false } ph) ph.Enabled = _text.Length == 0;
    }

    private sealed class ApplicationClipboard(Hosting.IApplicationHost app) : IClipboard
    {
        public string Text { get => app.GetClipboardText(); set => app.SetClipboardText(value); }
    }
}
