using Derud;
using Engine;

namespace Localization;

/// <summary>
/// Shows the word of <see cref="wordID"/> on the UI text of its scene object and follows every change
/// of language for as long as the object lives. The word shows as the sheet writes it, capitals and all: German
/// nouns read wrong in lower case, and one style runs through the menus and the pop-ups.
/// </summary>
public class LocalizedTextField : Component
{
    public string wordID = "";

    private Text? _textField;

    /// <summary>The label on the same scene object, found on first use.</summary>
    protected Text textField => _textField ??= GetComponent<Text>()
        ?? throw new InvalidOperationException($"{GetType().Name} on '{sceneObject.name}' needs a Text on the same object.");

    protected override void Start()
    {
        // Touching the label first makes a template without one fail here rather than on every language change.
        _ = textField;
        this.Subscribe(Topics.LanguageChanged, UpdateTextField);
        UpdateTextField();
    }

    public virtual void UpdateTextField() => Show(Translator.GetWord(wordID));

    public void SetWordId(string wordId)
    {
        wordID = wordId;
        UpdateTextField();
    }

    /// <summary>Puts a word on the label; bold stays as the template set it.</summary>
    protected void Show(string word) => textField.text = word;
}
