using System.Globalization;
using Localization;

namespace Messages;

/// <summary>How many of the dogs the player has collected; clicking opens the dog collection, and the count follows it.</summary>
public class DoggyDexMessage : BaseMessage
{
    public override void Init()
    {
        base.Init();
        RefreshTextValue();
    }

    public void RefreshTextValue()
    {
        if (text == null || data == null) return;
        int owned = 0;
        foreach (var dog in DataLibrary.dogs)
            if (dog.IsOwned) owned++;
        text.text = string.Format(CultureInfo.InvariantCulture, Translator.GetWord(data.localisedText), owned, DataLibrary.dogs.Count);
    }

    public override void ClickAction() => MenuScreens.OpenDoggyDex(RefreshTextValue);
}
