/*
 * Drives an InputField with scripted clicks, typing and keys, and checks its text, events, label
 * and caret. The constructor builds the field by hand with a label and a placeholder as children,
 * logs each value change, and adds an image elsewhere to click on. Most tests call Focus first,
 * since typed text goes only to a focused field, then type and compare the result. The field's
 * Text holds the real value, while the label holds what is shown, which differs for a password.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Input;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI.Widgets;
using UiText = Zarne.Engine.UI.Text;

namespace Zarne.Engine.Tests.Widgets;

public sealed class InputFieldTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly InputField _field;
    private readonly List<string> _changes = new();

    public InputFieldTests()
    {
        _host = WidgetFixture.Host(out var canvas);
        _field = WidgetFixture.Widget<InputField>(canvas.Transform, "Name", new Vector2(0, 100), new Vector2(400, 60));
        var label = new GameObject("Text", _field.Transform).AddComponent<UiText>();
        label.RectTransform.Stretch(10, 0, 10, 0);
        // The label lies over the field, so it must let the pointer through for a click to reach
        // the field.
        label.RaycastTarget = false;
        var placeholder = new GameObject("Placeholder", _field.Transform).AddComponent<UiText>();
        placeholder.RectTransform.Stretch(10, 0, 10, 0);
        placeholder.RaycastTarget = false;
        placeholder.Value = "名前を入力";
        _field.TextComponent = label;
        _field.Placeholder = placeholder;
        _field.OnValueChanged.AddListener(_changes.Add);
        UiFixture.Image(canvas.Transform, "Elsewhere", new Vector2(0, -200), new Vector2(100, 100));
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    private UiText Label => _field.TextComponent!;

    private void Focus() => _host.Click(_field);

    /// <summary>
    /// Holds the modifier down around the key press and lets go afterwards, so that later typing is
    /// not taken for a shortcut.
    /// </summary>
    private void Chord(Key modifier, Key key)
    {
        _host.ScriptedInput.SetKey(modifier, true);
        _host.Key(key);
        _host.ScriptedInput.SetKey(modifier, false);
    }

    [Fact]
    public void A_tap_focuses_typing_fills_it_and_a_tap_elsewhere_ends_the_edit()
    {
        var ended = new List<string>();
        _field.OnEndEdit.AddListener(ended.Add);
        // Nothing has focus yet, so this text must be lost and not kept for later.
        _host.Type("ignored");
        Assert.Equal("", _field.Text);

        Focus();
        Assert.True(_field.IsFocused);
        _host.Type("エージェント");
        _host.Type("007");
        Assert.Equal("エージェント007", _field.Text);
        Assert.Equal("エージェント007", Label.Value);
        Assert.False(_field.Placeholder!.Enabled);

        _host.Click("Canvas/Elsewhere");
        Assert.False(_field.IsFocused);
        // The edit ends once, with the final text.
        Assert.Equal(["エージェント007"], ended);
        _host.Type("more");
        Assert.Equal("エージェント007", _field.Text);
    }

    /// <summary>
    /// The limit counts UTF-16 units: the emoji takes two, so "ab" plus it would be 4 against a
    /// limit of 3, and it is left out whole, not cut in half. A limit of 0 means no limit.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { "abcdefg" }, "abcde")]
    [InlineData(5, new[] { "あいう", "えおか" }, "あいうえお")]
    [InlineData(3, new[] { "ab", "😀" }, "ab")]
    [InlineData(0, new[] { "unlimited text" }, "unlimited text")]
    public void Typing_stops_at_the_character_limit(int limit, string[] typed, string expected)
    {
        _field.CharacterLimit = limit;
        Focus();
        foreach (var t in typed) _host.Type(t);
        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void Setting_the_text_or_lowering_the_limit_cuts_to_the_limit()
    {
        _field.CharacterLimit = 4;
        _field.Text = "123456";
        Assert.Equal("1234", _field.Text);
        _field.CharacterLimit = 2;
        Assert.Equal("12", _field.Text);
        // Both ways of cutting raise the event once, with the text already cut; "123456" is never
        // reported.
        Assert.Equal(["1234", "12"], _changes);
    }

    [Fact]
    public void A_password_shows_only_its_mask_and_never_reaches_the_draw_list()
    {
        _field.ContentType = ContentType.Password;
        Focus();
        _host.Type("hunter2秘密");
        _host.RunFrame();

        Assert.Equal("hunter2秘密", _field.Text);
        // One star for each character: 7 in "hunter2" and 2 after it make 9.
        Assert.Equal("*********", Label.Value);
        Assert.Contains(_host.DrawList, r => r.Text == "*********");
        Assert.DoesNotContain(_host.DrawList, r => r.Text is { } t && (t.Contains("hunter") || t.Contains('秘')));

        _field.SelectAll();
        Chord(Key.LeftControl, Key.C);
        // Copying the selected password must leave the clipboard empty, as the mask alone would
        // not keep it from leaving the field.
        Assert.Equal("", _host.App.GetClipboardText());
    }

    [Fact]
    public void A_value_changed_handler_may_rewrite_the_text_and_typing_goes_on_after_it()
    {
        // The handler sets Text from inside the event that Text raised. Filtering a second time
        // changes nothing, so the rewriting comes to rest.
        _field.OnValueChanged.AddListener(t => _field.Text = new string(t.Where(c => !char.IsSurrogate(c)).ToArray()));
        Focus();
        _host.Type("a😀b");
        Assert.Equal("ab", _field.Text);
        _host.Type("c");
        Assert.Equal("abc", _field.Text);
        // The caret must follow the shortened text; a position kept from before the rewrite would
        // lie past its end.
        Assert.Equal(_field.Text.Length, _field.CaretPosition);
    }

    /// <summary>
    /// A minus counts only in first place, so "4-2" loses it. The full-width digits are refused
    /// too, although char.IsDigit would accept them.
    /// </summary>
    [Theory]
    [InlineData("12a3", "123")]
    [InlineData("-42", "-42")]
    [InlineData("4-2", "42")]
    [InlineData("abc", "")]
    [InlineData("１２", "")]
    public void An_integer_field_refuses_letters_and_inner_signs(string typed, string expected)
    {
        _field.ContentType = ContentType.IntegerNumber;
        Focus();
        _host.Type(typed);
        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void Editing_keys_move_the_caret_erase_and_paste()
    {
        Focus();
        _host.Type("abcd");
        _host.Key(Key.Left);
        // The caret stands between c and d after Left, so Backspace takes the c; Delete at Home
        // then takes the a.
        _host.Key(Key.Backspace);
        Assert.Equal("abd", _field.Text);
        _host.Key(Key.Home);
        _host.Key(Key.Delete);
        Assert.Equal("bd", _field.Text);
        _host.Key(Key.End);
        _host.App.SetClipboardText("xy\nz");
        Chord(Key.LeftControl, Key.V);
        // The field has a single line, so the line break is dropped from the pasted text.
        Assert.Equal("bdxyz", _field.Text);
        Chord(Key.LeftControl, Key.A);
        // With everything selected, typing replaces the text and does not add to it.
        _host.Type("新");
        Assert.Equal("新", _field.Text);
    }

    [Fact]
    public void Return_submits_and_ends_the_edit()
    {
        var log = new List<string>();
        _field.OnSubmit.AddListener(t => log.Add("submit " + t));
        _field.OnEndEdit.AddListener(t => log.Add("end " + t));
        Focus();
        _host.Type("ok");
        _host.Key(Key.Return);
        // The order matters to listeners: submit comes before the end of the edit.
        Assert.Equal(["submit ok", "end ok"], log);
        Assert.False(_field.IsFocused);
    }

    [Fact]
    public void A_field_that_is_not_interactable_cannot_be_focused()
    {
        _field.Interactable = false;
        Focus();
        _host.Type("x");
        Assert.False(_field.IsFocused);
        Assert.Equal("", _field.Text);
    }

    [Fact]
    public void The_caret_shows_while_focused_after_the_typed_text()
    {
        // A rate of 0 keeps the caret from blinking, so one frame is enough to find it.
        _field.CaretBlinkRate = 0;
        Focus();
        _host.Type("abc");
        _host.RunFrame();
        var caret = _host.DrawList.Single(r => r.Path.EndsWith("Text/Caret"));
        var label = Label.RectTransform.WorldRect;
        // The lower bound rules out a caret still at the start of the text; the wide range leaves
        // room for the font's letter widths.
        Assert.InRange(caret.Rect.X - label.X, 20, 60);
    }
}
