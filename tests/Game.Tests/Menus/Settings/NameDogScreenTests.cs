/*
 * Drives NameDogScreen with fed input and button taps, then reads the results from the field, the
 * Saver, the network nickname and the PhotoBooth. The constructor loads the library and creates
 * the booth, and Open adds the screen with a callback that counts in _successes. Input is fed
 * first and takes effect in the next Step, so the order is feed, step, assert.
 */
using Engine;
using Localization;
using Screen;

namespace Game.Tests.Menus.Settings;

/// <summary>The name screen: the live dog in the booth, the field, the checks on confirm and the way out.</summary>
[Collection("Engine")]
public sealed class NameDogScreenTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly PhotoBooth _booth;
    private int _successes;

    public NameDogScreenTests()
    {
        DataLibrary.Load();
        // The booth has to exist before a screen opens, because the screen puts its live dog there
        // and points the booth's camera at its own texture.
        _booth = Resources.Instantiate(PhotoBooth.TemplatePath)!.GetComponent<PhotoBooth>()!;
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private NameDogScreen Open(bool withCancel, string name = "")
    {
        var screen = Display.Add<NameDogScreen>();
        screen.Init(() => _successes++, withCancel, name);
        _game.Step();
        return screen;
    }

    [Fact]
    public void The_first_run_screen_shows_the_starter_dog_live_with_no_cancel_and_the_keyboard_in_the_field()
    {
        var screen = Open(withCancel: false);

        Assert.False(screen.Buttons["cancel"].sceneObject.activeSelf);
        Assert.NotNull(_booth.liveObject);
        Assert.Same(screen.renderTex, screen.dogImage!.texture);
        Assert.Same(screen.renderTex, _booth.cam!.targetTexture);
        Assert.True(screen.m_changeNameInputField!.isFocused);
        Assert.False(screen.m_nameErrorText!.sceneObject.activeSelf);

        // The text is aimed at no particular control: it lands in the field because the field
        // already has the focus.
        Input.Feed(new InputState { inputString = "Rex" });
        _game.Step();
        Assert.Equal("Rex", screen.m_changeNameInputField.text);
    }

    [Fact]
    public void A_refused_name_shows_why_keeps_the_screen_and_saves_nothing()
    {
        var screen = Open(withCancel: false);
        // "Bo" has two characters, one short of the shortest good name.
        screen.m_changeNameInputField!.text = "Bo";

        screen.Buttons["confirm"].Tap();

        Assert.True(screen.m_nameErrorText!.sceneObject.activeSelf);
        Assert.Equal(Translator.GetWord(WordIds.NameDog.NameLength), screen.m_nameErrorText.text);
        Assert.Equal(0, _successes);
        Assert.False(Saver.Instance.HasKey(Saver.PLAYER_NAME));
        Assert.False(Saver.Instance.GetBool(Saver.NAMED_DOG, false));
        // The dog is still live, so a refusal leaves the screen's hold on the booth untouched.
        Assert.NotNull(_booth.liveObject);
    }

    [Fact]
    public void An_accented_letter_leaves_the_field_at_once_and_enter_confirms_the_good_name()
    {
        var screen = Open(withCancel: false);
        // Five characters are typed and four remain after one step, so the field is cleaned while
        // typing and not at confirm.
        Input.Feed(new InputState { inputString = "Ren\u00e9e" });
        _game.Step();
        Assert.Equal("Rene", screen.m_changeNameInputField!.text);

        // Enter is fed both as a typed "\r" and as a key held down. The carriage return must not
        // end up in the saved name.
        Input.Feed(new InputState { inputString = "\r" }.SetKey(KeyCode.Return, true));
        _game.Step();

        Assert.Equal(1, _successes);
        Assert.Equal("Rene", Saver.Instance.GetString(Saver.PLAYER_NAME, ""));
        Assert.True(Saver.Instance.GetBool(Saver.NAMED_DOG, false));
        Assert.Equal("Rene", Net.Network.NickName);
    }

    [Fact]
    public void Closing_takes_the_live_dog_out_of_the_booth_before_the_texture_goes_back()
    {
        var screen = Open(withCancel: true, name: "Biscuit");
        Assert.Equal("Biscuit", screen.m_changeNameInputField!.text);
        var texture = screen.renderTex!;
        var model = _booth.liveObject!;
        // Both probes start with the values the assertions reject, so the test also fails if the
        // callback does not run.
        SceneObject? liveWhenTold = model;
        bool textureFreeWhenTold = true;
        // This replaces the counting callback from Open. It runs on cancel too, and records the
        // booth at that very moment: the dog already gone, the texture not yet free.
        screen.onSuccess = () =>
        {
            liveWhenTold = _booth.liveObject;
            textureFreeWhenTold = _booth.freeTextures.Contains(texture);
        };

        Input.Feed(new InputState().SetKey(KeyCode.Escape, true));
        _game.Step();

        Assert.Null(liveWhenTold);
        Assert.False(textureFreeWhenTold);
        Assert.Contains(texture, _booth.freeTextures);
        Assert.DoesNotContain(texture, _booth.usedTextures);
        // The local still holds its reference, so this relies on SceneObject's own equality, which
        // counts a destroyed object as null.
        Assert.True(model == null);
        // Cancelling keeps the old name.
        Assert.False(Saver.Instance.HasKey(Saver.PLAYER_NAME));
    }
}
