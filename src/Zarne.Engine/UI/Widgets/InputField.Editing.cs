/*
 * Holds the caret, selection and focus of an input field and applies typed, pasted and erased
 * text. While focused, Update first looks for reasons to end the edit, then handles keys, then
 * inserts typed characters and finally refreshes the caret overlays. Typing, pasting, cutting and
 * erasing all go through Insert, which replaces the range between _caret and _anchor. Both are
 * UTF-16 indices that must stay within 0 and _text.Length, because the text is sliced with them.
 */
using System.Text;
using Zarne.Engine.Input;

namespace Zarne.Engine.UI.Widgets;

public partial class InputField
{
    /// <summary>
    /// The end of the selection that moves with the keys; _anchor is the end that stays. Equal
    /// values mean nothing is selected, and either may be the smaller.
    /// </summary>
    private int _caret;
    private int _anchor;
    /// <summary>
    /// Frame of the latest accepted activation, which lets Update tell a press on this field from
    /// one elsewhere.
    /// </summary>
    private int _focusFrame = -1;

    /// <summary>The caret as an index into the text.</summary>
    public int CaretPosition
    {
        get => _caret;
        set { _caret = _anchor = Math.Clamp(value, 0, _text.Length); }
    }

    public int SelectionStart => Math.Min(_caret, _anchor);
    public int SelectionEnd => Math.Max(_caret, _anchor);
    public bool HasSelection => _caret != _anchor;

    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
    }

    /// <summary>Gives the field the keyboard, the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        // Recorded before the focus check, so pressing a field that already has focus doesn't make
        // Update end the edit in the same frame.
        _focusFrame = Context.Time.FrameCount;
        if (IsFocused) return;
        IsFocused = true;
        CaretPosition = _text.Length;
        Context.EventSystem.SetSelectedGameObject(GameObject);
    }

    /// <summary>Takes the keyboard away and reports the end of the edit.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        // Cleared first, so a nested call from the selection change or a handler returns at once
        // and OnEndEdit is raised once per edit. UpdateCaret also relies on it to hide the
        // overlays.
        IsFocused = false;
        _anchor = _caret;
        // Deselects only while this field is still the selected object, leaving a selection that
        // has already moved elsewhere alone.
        if (Context.EventSystem.SelectedGameObject == GameObject) Context.EventSystem.SetSelectedGameObject(null);
        UpdateCaret();
        OnEndEdit.Invoke(_text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Left) ActivateInputField();
    }

    public virtual void OnPointerClick(PointerEventData eventData) { }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        var input = Context.Input;
        // A press anywhere else ends the edit; the event system ran before this update.
        if (input.GetMouseButtonDown(PointerButton.Left) && _focusFrame != Context.Time.FrameCount)
        {
            DeactivateInputField();
            return;
        }
        if (!IsInteractable()) { DeactivateInputField(); return; }
        if (HandleKeys(input)) return;
        if (input.InputString.Length > 0) Insert(input.InputString);
        UpdateCaret();
    }

    /// <summary>Editing keys; true when the edit ended.</summary>
    private bool HandleKeys(InputState input)
    {
        bool ctrl = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (input.GetKeyDown(Key.Return))
        {
            // Submitting raises OnSubmit before OnEndEdit, and returning true keeps this frame's
            // typed characters out of the text.
            OnSubmit.Invoke(_text);
            DeactivateInputField();
            return true;
        }
        if (input.GetKeyDown(Key.Escape)) { DeactivateInputField(); return true; }
        if (input.GetKeyDown(Key.Backspace)) Erase(forward: false);
        if (input.GetKeyDown(Key.Delete)) Erase(forward: true);
        // Without shift a selection collapses to its edge instead of stepping: with 2 to 5
        // selected, Left goes to 2 and Right to 5.
        if (input.GetKeyDown(Key.Left)) MoveCaret(HasSelection && !shift ? SelectionStart : StepBack(_caret), shift);
        if (input.GetKeyDown(Key.Right)) MoveCaret(HasSelection && !shift ? SelectionEnd : StepForward(_caret), shift);
        if (input.GetKeyDown(Key.Home)) MoveCaret(0, shift);
        if (input.GetKeyDown(Key.End)) MoveCaret(_text.Length, shift);
        if (ctrl && input.GetKeyDown(Key.A)) SelectAll();
        // A password is never copied out of the field.
        if (ctrl && input.GetKeyDown(Key.C) && _contentType != ContentType.Password && HasSelection) Clipboard.Text = Selected;
        if (ctrl && input.GetKeyDown(Key.X) && _contentType != ContentType.Password && HasSelection)
        {
            Clipboard.Text = Selected;
            Insert("");
        }
        if (ctrl && input.GetKeyDown(Key.V)) Paste();
        return false;
    }

    /// <summary>Puts the clipboard's text at the caret (over the selection), as typing would.</summary>
    public void Paste() => Insert(Clipboard.Text ?? "");

    private string Selected => _text[SelectionStart..SelectionEnd];

    private void MoveCaret(int to, bool extend)
    {
        _caret = Math.Clamp(to, 0, _text.Length);
        if (!extend) _anchor = _caret;
    }

    /// <summary>Replaces the selection with <paramref name="typed"/> as far as the content type and the limit allow.</summary>
    private void Insert(string typed)
    {
        int start = SelectionStart, end = SelectionEnd;
        string before = _text[..start], after = _text[end..];
        var accepted = new StringBuilder();
        foreach (var ch in typed)
        {
            // Control characters and line breaks have no place in a single line.
            if (char.IsControl(ch)) continue;
            // Tests against the characters accepted so far, so pasting "-1-2" into an empty
            // integer field yields "-12".
            if (!Accepts(before + accepted, ch, after)) continue;
            accepted.Append(ch);
        }
        string add = accepted.ToString();
        if (_characterLimit > 0)
        {
            // Selected text frees its room: with limit 5 and "bc" selected in "abcd", room is 5 -
            // 1 - 1 = 3.
            int room = Math.Max(0, _characterLimit - before.Length - after.Length);
            if (add.Length > room) add = CutAt(add, room);
        }
        // An empty result still removes a selection, which Erase and cut depend on; with no
        // selection, nothing changes and nobody is notified.
        if (add.Length == 0 && start == end) return;
        _caret = _anchor = start + add.Length;
        SetText(before + add + after, notify: true);
    }

    private void Erase(bool forward)
    {
        if (HasSelection) { Insert(""); return; }
        // Selects one step beside the caret so that Insert("") deletes it; at either end of the
        // text there is nothing to erase.
        if (forward && _caret < _text.Length) _anchor = StepForward(_caret);
        else if (!forward && _caret > 0) _anchor = StepBack(_caret);
        else return;
        Insert("");
    }

    /// <summary>
    /// For integers, nothing may go in front of an existing minus sign, and a new one must come
    /// first.
    /// </summary>
    private bool Accepts(string before, char ch, string after) => _contentType switch
    {
        ContentType.IntegerNumber => char.IsAsciiDigit(ch) ? !after.StartsWith('-') : ch == '-' && before.Length == 0 && !after.StartsWith('-'),
        _ => true,
    };

    /// <summary>
    /// Filters a whole string left to right, hence the empty text after: "1-2" becomes "12".
    /// Control characters go in either mode.
    /// </summary>
    private string Validate(string s)
    {
        if (_contentType != ContentType.IntegerNumber) return StripControls(s);
        var sb = new StringBuilder(s.Length);
        foreach (var ch in s)
            if (Accepts(sb.ToString(), ch, "")) sb.Append(ch);
        return sb.ToString();
    }

    private static string StripControls(string s) => s.Any(char.IsControl) ? new string(s.Where(c => !char.IsControl(c)).ToArray()) : s;

    private string Limit(string s) => _characterLimit > 0 && s.Length > _characterLimit ? CutAt(s, _characterLimit) : s;

    // Never leaves half of a surrogate pair behind.
    private static string CutAt(string s, int length)
    {
        if (length <= 0) return "";
        // When the last kept unit is the first half of a pair, the cut moves back one, so the
        // result can be shorter than asked.
        if (length < s.Length && char.IsHighSurrogate(s[length - 1])) length--;
        return s[..length];
    }

    /// <summary>
    /// Steps over a surrogate pair as one character, so moving or erasing doesn't split it; stops
    /// at 0.
    /// </summary>
    private int StepBack(int i) => i >= 2 && char.IsLowSurrogate(_text[i - 1]) && char.IsHighSurrogate(_text[i - 2]) ? i - 2 : Math.Max(0, i - 1);

    private int StepForward(int i) => i + 2 <= _text.Length && char.IsHighSurrogate(_text[i])
        && char.IsLowSurrogate(_text[i + 1]) ? i + 2 : Math.Min(_text.Length, i + 1);

    /// <summary>
    /// Pulls both indices back into a text that has become shorter: a selection of 5 to 8 in 6
    /// characters becomes 5 to 6.
    /// </summary>
    private void ClampCaret()
    {
        _caret = Math.Clamp(_caret, 0, _text.Length);
        _anchor = Math.Clamp(_anchor, 0, _text.Length);
    }
}
