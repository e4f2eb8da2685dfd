/*
 * Checks the two popups with a text field, the general input popup and the name change popup with
 * its profile and tutorial forms. A test fills the popup with labels and callbacks, opens it with
 * Show, types through TypeInto and clicks; the callback then receives the text as the field kept
 * it. Characters are filtered while they are typed, so the button state and the handed-over text
 * both rest on the cleaned text.
 */
namespace Zarne.Tests.UI.Views;

public sealed class InputPopupTests : IDisposable
{
    private readonly UiTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private void Show(PopupBase popup)
    {
        _bed.Popups.Open(popup);
        _bed.WaitOpen(popup);
    }

    /// <summary>
    /// A click gives the field the focus it needs to receive keys, and is left out when the field
    /// already has it. The text is typed onto what is there, so a later call adds to the earlier
    /// one.
    /// </summary>
    private void TypeInto(Zarne.Engine.UI.Widgets.InputField field, string text)
    {
        if (!field.IsFocused) _bed.Host.Click(field);
        _bed.Host.Type(text);
    }

    /// <summary>
    /// An emoji takes two UTF-16 units, so a filter that looked at single units could leave half of
    /// one behind. The second row mixes them with plain letters, which must survive in order.
    /// </summary>
    [Theory]
    [InlineData("abc😀", "abc")]
    [InlineData("😀d😀e", "de")]
    [InlineData("チーム𠮷", "チーム")] // a character outside the basic plane is dropped too
    public void Both_popups_drop_characters_of_two_units_as_they_are_typed(string typed, string kept)
    {
        var input = InputFieldPopup.Create(_bed.Popups);
        input.SetData("T", "M", "OK", "NG", null, null);
        input.SetInputField("チームA", 12);
        Show(input);
        TypeInto(input.InputField, typed);
        Assert.Equal(kept, input.InputField.Text);
        Assert.DoesNotContain(input.InputField.Text, char.IsSurrogate);
        // The first popup is closed before the second opens, so that clicks and keys go to the
        // name popup.
        _bed.Popups.CloseLatest();

        var name = ChangeNamePopup.CreateForProfile(_bed.Popups);
        name.SetDataForProfile("T", "M", true, "OK", "NG", null, null);
        Show(name);
        TypeInto(name.InputField, typed);
        Assert.Equal(kept, name.InputField.Text);
    }

    [Fact]
    public void The_name_button_is_on_only_while_the_cleaned_text_is_not_empty()
    {
        var popup = ChangeNamePopup.CreateForProfile(_bed.Popups);
        popup.SetDataForProfile("T", "M", true, "OK", "NG", null, null);
        Show(popup);
        Assert.False(popup.BtnPositive!.Interactable); // no name yet
        TypeInto(popup.InputField, "a");
        Assert.True(popup.BtnPositive!.Interactable);
        _bed.Host.Key(Zarne.Engine.Input.Key.Backspace);
        Assert.Equal("", popup.InputField.Text);
        Assert.False(popup.BtnPositive.Interactable);
        TypeInto(popup.InputField, "😀");
        // The typed emoji is dropped again, so the button must follow the text after cleaning and
        // not the fact that a key arrived.
        Assert.Equal("", popup.InputField.Text);
        Assert.False(popup.BtnPositive.Interactable);
    }

    [Fact]
    public void The_field_takes_at_most_its_limit_and_the_positive_button_hands_over_its_text()
    {
        string? got = null;
        var popup = InputFieldPopup.Create(_bed.Popups);
        popup.SetData("チーム名変更", "新しい名前", "決定", "やめる", t => got = t, null);
        popup.SetInputField("チームA", 12);
        Show(popup);
        // The current name is offered as the placeholder and the text itself starts empty, so an
        // untouched field does not hand over the old name.
        Assert.Equal("チームA", ((Zarne.Engine.UI.Text)popup.InputField.Placeholder!).Value);
        TypeInto(popup.InputField, "あいうえおかきくけこさしすせそ");
        // Fifteen characters are typed and the limit is 12, so the last three are lost.
        Assert.Equal("あいうえおかきくけこさし", popup.InputField.Text);
        _bed.Host.Click(popup.BtnPositive);
        Assert.Equal("あいうえおかきくけこさし", got);
        Assert.Same(popup, _bed.Popups.Top()); // the popup never closes itself
    }

    [Fact]
    public void A_second_fill_replaces_the_callbacks_but_only_set_input_field_empties_the_text()
    {
        var log = new List<string>();
        var popup = InputFieldPopup.Create(_bed.Popups);
        popup.SetData("T", "M", "OK", "NG", t => log.Add("first " + t), () => log.Add("first no"));
        popup.SetInputField("", 12);
        Show(popup);
        TypeInto(popup.InputField, "abc");
        // The second fill comes while the popup is open and holds text. The log at the end has no
        // first entry, so the old callbacks are gone and not merely joined by the new ones.
        popup.SetData("T2", "M2", "OK", "NG", t => log.Add("second " + t), () => log.Add("second no"));
        Assert.Equal("abc", popup.InputField.Text);
        _bed.Host.Click(popup.BtnPositive);
        _bed.Wait(0.2f);
        _bed.Host.TapBehindPopup(); // a tap outside is the negative button
        _bed.Host.RunFrame();
        popup.SetInputField("x", 12);
        // The argument x goes to the placeholder; the typed text is cleared.
        Assert.Equal("", popup.InputField.Text);
        Assert.Equal(["second abc", "second no"], log);
    }

    [Fact]
    public void The_profile_form_without_a_field_or_negative_label_hides_them()
    {
        string? got = null;
        var popup = ChangeNamePopup.CreateForProfile(_bed.Popups);
        // An empty message, a false field flag and an empty negative label each hide their own
        // part, already before the popup opens.
        popup.SetDataForProfile("名前変更", "", false, "OK", "", t => got = t, null);
        Assert.False(popup.InputField.GameObject.ActiveSelf);
        Assert.False(popup.BtnNegative!.GameObject.ActiveSelf);
        Assert.False(popup.txtMessage1!.GameObject.ActiveSelf);
        Assert.Equal("名前変更", popup.txtTitle!.Value);
        Show(popup);
        _bed.Host.Click(popup.BtnPositive!);
        // With the field hidden the button still works and passes an empty text, whereas the form
        // with a visible field blocks it while the text is empty.
        Assert.Equal("", got);

        // The same popup is filled again, so parts hidden by the first fill have to come back.
        popup.SetDataForProfile("名前変更", "m", true, "OK", "やめる", null, null);
        Assert.True(popup.InputField.GameObject.ActiveSelf);
        Assert.Equal(WordManager.GetWord("profile_change_name_pop1_placeholder"), ((Zarne.Engine.UI.Text)popup.InputField.Placeholder!).Value);
        Assert.Equal(12, popup.InputField.CharacterLimit);
    }

    [Fact]
    public void The_tutorial_form_has_one_button_and_ignores_taps_outside()
    {
        var log = new List<string>();
        var popup = ChangeNamePopup.CreateForTutorial(_bed.Popups);
        popup.SetDataForTutorial("名前入力", "あなたの名前は？", true, "決定", t => log.Add(t));
        Assert.False(popup.BtnNegative!.GameObject.ActiveSelf);
        Assert.Null(popup.BtnTitleClose);
        Show(popup);
        _bed.Host.TapBehindPopup();
        // The wait gives a close the time to finish, so that finding the popup still on top means
        // the tap was ignored.
        _bed.Wait(0.6f);
        Assert.Same(popup, _bed.Popups.Top());
        TypeInto(popup.InputField, "リナ");
        _bed.Host.Click(popup.BtnPositive!);
        Assert.Equal(["リナ"], log);
    }
}
