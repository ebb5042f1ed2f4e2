/*
 * Checks editing, pasting, passwords, selection and keyboard focus of a TextInput. The constructor
 * shows one field along the top edge and clicks it, because keys and typed text reach only a field
 * that has focus. The tests then set the text directly and act through the host's keyboard,
 * pointer and clipboard.
 */
using System.Numerics;
using Hexfront.Engine.Input;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Tests.Text;
using Hexfront.Engine.Widgets;

namespace Hexfront.Engine.Tests.Widgets;

public class TextInputTests : WidgetTest
{
    static readonly Vector2 FieldEnd = new(990, 25);

    readonly TextInput input;

    public TextInputTests()
    {
        input = Show(new TextInput(TestFonts.Plain).At(Anchor.TopEdge));
        Host.Click(FieldEnd);
    }

    /// <summary>In the keys, ^ is Control and + is Shift; what is no key is typed.</summary>
    [Theory]
    [InlineData("red bear", "Backspace Home Delete", "ed bea")]
    [InlineData("red bear", "^Backspace fox", "red fox")]
    [InlineData("red bear", "^Left +Home big", "bigbear")]
    [InlineData("red bear", "Home ^+Right ^X End ^V", " bearred")]
    [InlineData("red bear", "^A ^C Right ^V", "red bearred bear")]
    [InlineData("a😀b", "Left Backspace", "ab")]
    [InlineData("a", "Delete Home Backspace Left", "a")]
    public void Keys_edit_the_text(string start, string keys, string result)
    {
        // Setting the text leaves the caret at its end, as the first case shows: Backspace removes
        // the last r before Home and Delete remove the first.
        input.Text = start;
        foreach (var word in keys.Split(' '))
        {
            var modifiers = (word.Contains('^') ? KeyModifiers.Control : 0)
                | (word.Contains('+') ? KeyModifiers.Shift : 0);
            // A typed word must not be the name of a Key or a number, for TryParse would accept it
            // and press a key instead. Matching is case-sensitive, so "big" is typed.
            if (Enum.TryParse<Key>(word.TrimStart('^', '+'), out var key))
            {
                Host.PressKey(key, modifiers);
            }
            else
            {
                Host.Type(word);
            }
        }

        Assert.Equal(result, input.Text);
    }

    /// <summary>
    /// Control characters are dropped before the limit of 4 applies, so the first case still fills
    /// up to d. The emoji takes two chars where one is left, and is omitted whole instead of being
    /// split.
    /// </summary>
    [Theory]
    [InlineData("a\r\nb\tcdef", "abcd")]
    [InlineData("abc😀", "abc")]
    [InlineData("a1b2", "ab")]
    public void A_paste_keeps_only_the_whole_characters_that_are_allowed_and_fit(string clipboard, string result)
    {
        (input.MaxLength, input.Accepts, Host.Clipboard) = (4, c => !char.IsDigit(c), clipboard);
        Host.PressKey(Key.V, KeyModifiers.Control);
        Assert.Equal(result, input.Text);
    }

    [Fact]
    public void A_password_shows_only_its_length_and_stays_off_the_clipboard()
    {
        input.IsPassword = true;
        byte[] PictureOf(string text)
        {
            input.Text = text;
            using var image = Host.Capture();
            return image.Encode().ToArray();
        }

        // Both texts have six letters but differ in width when drawn plainly, so equal pictures
        // mean that neither letters nor widths show.
        Assert.Equal(PictureOf("iiiiii"), PictureOf("secret"));
        Host.PressKey(Key.A, KeyModifiers.Control);
        Host.PressKey(Key.C, KeyModifiers.Control);
        Assert.Equal("", Host.Clipboard);
    }

    [Fact]
    public void Dragging_selects_what_the_pointer_passes()
    {
        input.Text = "MMMM";
        Host.Advance(1);
        // Going left from beyond the text to x = 70 passes the last two letters, and the typed
        // character replaces them.
        Host.Drag(FieldEnd, new Vector2(70, 25));
        Host.Type("!");
        Assert.Equal("MM!", input.Text);
    }

    [Theory]
    [InlineData("click elsewhere")]
    [InlineData("enter")]
    [InlineData("hide")]
    public void The_keyboard_is_given_back_after(string ending)
    {
        Host.Type("name");
        Assert.True(Overlay.CapturesKeyboard && Host.IsTextInputActive);

        if (ending == "enter")
        {
            Host.PressKey(Key.Enter);
        }
        else if (ending == "hide")
        {
            input.Container!.Opacity = 0;
        }
        else
        {
            Host.Click(new Vector2(500, 400));
        }

        // Typing after the field has let go must not reach it, whichever way it lost the keyboard.
        Host.Type("lost");

        Assert.Equal(("name", false, false), (input.Text, Overlay.CapturesKeyboard, Host.IsTextInputActive));
    }
}
