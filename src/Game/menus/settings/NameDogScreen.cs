using Engine;
using Localization;
using Screen.Utility;

namespace Screen;

/// <summary>
/// Where the player names the dog, with the starter dog turning live beside the field. The name is checked on confirm
/// (length, characters, rude words); a refused name shows why under the field and nothing is saved. On the first run
/// there is no cancel: the only way on is a good name. The field has the keyboard for as long as the screen is up.
/// </summary>
public class NameDogScreen : BaseScreen
{
    public const string PortraitDog = "pawmead_dog_01";

    public RectTransform? content;
    public RawImage? dogImage;
    public InputField? m_changeNameInputField;
    public Text? m_nameErrorText;
    [NonSerialized] public Action? onSuccess;
    [NonSerialized] public RenderTexture? renderTex;

    [NonSerialized] private SceneObject? _model;
    [NonSerialized] private bool _withCancel;
    [NonSerialized] private bool _closed;

    public void Init(Action? onSuccess, bool withCancel, string name)
    {
        this.onSuccess = onSuccess;
        _withCancel = withCancel;
        var field = m_changeNameInputField;
        if (field != null)
        {
            field.text = DogName.StripTo7Bit(name ?? "");
            field.onValueChanged.AddListener(OnValueChanged);
            field.onSubmit.AddListener(_ => OnConfirm());
        }
        if (Buttons.TryGetValue("confirm", out var confirm)) confirm.OnRelease(OnConfirm);
        if (Buttons.TryGetValue("cancel", out var cancel))
        {
            if (withCancel) cancel.OnRelease(OnClose);
            else cancel.sceneObject.SetActive(false);
        }
        ShowLiveDog();
        if (m_nameErrorText != null) m_nameErrorText.sceneObject.SetActive(false);
        field?.ActivateInputField();
    }

    private void ShowLiveDog()
    {
        var booth = PhotoBooth.Instance;
        if (booth == null) return;
        renderTex = booth.GetTexture();
        _model = DogBuilder.BuildDog(PortraitDog, "", "");
        booth.SetLive(_model, renderTex, RenderLocation.Front);
        if (dogImage != null) dogImage.texture = renderTex;
    }

    /// <summary>Whatever the keyboard or a paste brings, only 7-bit characters stay in the field.</summary>
    public void OnValueChanged(string name)
    {
        var kept = DogName.StripTo7Bit(name);
        if (kept != name && m_changeNameInputField != null) m_changeNameInputField.text = kept;
    }

    /// <summary>A good name becomes the dog's (and the player's nick in rooms) and closes the screen; else the reason shows.</summary>
    public void OnConfirm()
    {
        if (_closed) return;
        var name = m_changeNameInputField?.text ?? "";
        var error = DogName.Check(name);
        if (error != null)
        {
            ShowError(error);
            return;
        }
        Net.Network.NickName = name;
        Saver.Instance.SetString(Saver.PLAYER_NAME, name);
        Saver.Instance.SetBool(Saver.NAMED_DOG, true);
        OnClose();
    }

    public void ShowError(string localizedWordId)
    {
        if (m_nameErrorText == null) return;
        m_nameErrorText.text = Translator.GetWord(localizedWordId);
        m_nameErrorText.sceneObject.SetActive(true);
    }

    /// <summary>
    /// The live dog leaves the booth before its texture goes back to the pool: the next screen that takes the texture
    /// must not find this dog still being drawn into it.
    /// </summary>
    public void OnClose()
    {
        if (_closed) return;
        _closed = true;
        LetGoOfDog();
        onSuccess?.Invoke();
        ReturnTexture();
    }

    /// <summary>
    /// The keyboard stays with the field (a click beside it would leave the player typing into nothing); Escape cancels
    /// where cancelling is allowed.
    /// </summary>
    protected override void Update()
    {
        if (_closed) return;
        var field = m_changeNameInputField;
        if (field != null && !field.isFocused && field.isActiveAndEnabled) field.ActivateInputField();
        if (_withCancel && Input.GetKeyDown(KeyCode.Escape) && BackKey.TopScreen(Display.Root) == this && Buttons.TryGetValue("cancel", out var cancel))
            cancel.Tap();
    }

    protected override void OnDestroy()
    {
        // Removed without a close (the whole display cleared): the booth and its pool still get everything back.
        LetGoOfDog();
        ReturnTexture();
        base.OnDestroy();
    }

    private void LetGoOfDog()
    {
        var booth = PhotoBooth.Instance;
        if (booth != null && _model != null && booth.liveObject == _model) booth.RemoveLive();
        if (_model != null) Destroy(_model);
        _model = null;
        if (dogImage != null) dogImage.texture = null;
    }

    private void ReturnTexture()
    {
        if (renderTex == null) return;
        PhotoBooth.Instance.Ref()?.ReturnTexture(renderTex);
        renderTex = null;
    }
}
