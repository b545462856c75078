/*
 * Drives an input field through simulated clicks and typing, and checks its text, the label that
 * shows it, the placeholder and the events it raises. The constructor builds a box with two text
 * children, wires them to the field, and makes each listener append to one shared list, so a test
 * can assert the order of events across all three. A click has to come first in each test that
 * edits, because typed characters reach the field only while it has focus.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

[Collection("Engine")]
public sealed class InputFieldTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly InputField _field;
    private readonly Text _label;
    private readonly Text _hint;
    private readonly List<string> _events = new();

    public InputFieldTests()
    {
        var box = Panel("NameBox", _ui.Canvas.transform, new(640, 360), new(400, 70));
        _label = Box("Text", box.transform, new(200, 35), new(380, 60)).sceneObject.AddComponent<Text>();
        _hint = Box("Placeholder", box.transform, new(200, 35), new(380, 60)).sceneObject.AddComponent<Text>();
        _hint.text = "Name your dog";
        _field = box.sceneObject.AddComponent<InputField>();
        _field.textComponent = _label;
        _field.placeholder = _hint;
        _field.characterLimit = 8;
        _field.onValueChanged.AddListener(t => _events.Add("changed " + t));
        _field.onSubmit.AddListener(t => _events.Add("submit " + t));
        _field.onEndEdit.AddListener(t => _events.Add("end " + t));
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Typing_goes_in_only_while_the_field_is_being_edited()
    {
        _ui.Driver.Type("Rex");
        Assert.Equal("", _field.text);

        _ui.Driver.Click(_field);
        Assert.True(_field.isFocused);
        _ui.Driver.Type("Rex");
        Assert.Equal("Rex", _field.text);
        Assert.Equal("Rex", _label.text);
        Assert.False(_hint.enabled);
    }

    /// <summary>
    /// The limit set in the constructor is 8: "Sir Barksalot" stops at "Sir Bark", and
    /// "&lt;b&gt;Max&lt;/b&gt;" at "&lt;b&gt;Max&lt;/". Backspace on an empty field does nothing,
    /// and a tab is dropped. "Biscuit" less two characters is "Biscu", then "o" is added.
    /// </summary>
    [Theory]
    [InlineData("Biscuit\b\bo", "Biscuo")]
    [InlineData("\b\bab", "ab")]
    [InlineData("Sir Barksalot", "Sir Bark")]
    [InlineData("Lu\tna", "Luna")]
    [InlineData("<b>Max</b>", "<b>Max</")]
    public void Backspace_removes_the_last_character_and_the_limit_holds(string typed, string expected)
    {
        _ui.Driver.Click(_field);
        _ui.Driver.Type(typed);
        Assert.Equal(expected, _field.text);
        // Angle brackets a player types are shown as typed, not read as style tags.
        Assert.Equal(expected, _label.GetShownText(out _));
    }

    [Fact]
    public void Return_submits_and_ends_the_edit()
    {
        _ui.Driver.Click(_field);
        // The line feed ends the edit in the middle of the typed string, so the "x" behind it must
        // not arrive.
        _ui.Driver.Type("Bo\nx");
        Assert.False(_field.isFocused);
        Assert.Equal("Bo", _field.text);
        Assert.Equal(["changed B", "changed Bo", "submit Bo", "end Bo"], _events);
    }

    [Fact]
    public void Pressing_elsewhere_ends_the_edit_without_submitting()
    {
        _ui.Driver.Click(_field);
        _ui.Driver.Type("Od");
        // The box covers 440..840 by 325..395, so this point lies outside it.
        _ui.Driver.ClickAt(new Vector2(100, 100));
        Assert.False(_field.isFocused);
        Assert.Null(EventSystem.current!.currentSelectedGameObject);
        Assert.Equal(["changed O", "changed Od", "end Od"], _events);

        _ui.Driver.Type("ie");
        Assert.Equal("Od", _field.text);
    }

    [Fact]
    public void Clearing_the_text_brings_the_placeholder_back_and_the_caret_blinks_while_editing()
    {
        _ui.Driver.Click(_field);
        _ui.Driver.Type("A");
        Assert.False(_hint.enabled);
        _ui.Driver.Type("\b");
        Assert.True(_hint.enabled);

        var caret = _label.transform.Find("Caret")!.sceneObject.GetComponent<Image>()!;
        var seen = new HashSet<bool>();
        // Sixty frames have to be long enough for the caret to be seen both on and off; the set
        // then holds both values.
        for (int i = 0; i < 60; i++)
        {
            _ui.Driver.Wait();
            seen.Add(caret.enabled);
        }
        Assert.Equal(2, seen.Count);
        _ui.Driver.Type("\n");
        Assert.False(caret.enabled);
    }
}
