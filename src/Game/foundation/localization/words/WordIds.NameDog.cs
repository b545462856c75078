/*
 * Supplies the ids for the dog name screen and for the messages shown when a name is refused.
 */
namespace Localization;

public static partial class WordIds
{
    /// <summary>The dog name screen and its name errors.</summary>
    public static class NameDog
    {
        public const string Title = "name_dog.title";
        public const string Placeholder = "name_dog.placeholder";
        /// <summary>
        /// Each reason has its own id under "name_dog.error.", so the message can say which rule
        /// the name broke.
        /// </summary>
        public const string NameLength = "name_dog.error.name_length";
        public const string SpecialCharacters = "name_dog.error.special_characters";
        public const string RudeName = "name_dog.error.rude_name";
    }
}
