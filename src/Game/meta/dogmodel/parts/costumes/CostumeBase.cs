namespace DogModel;

/// <summary>What a costume wraps round the dog's body.</summary>
internal enum CostumeBase { Bare, Coat, Jumper, Vest, Shorts, Armour, Robe, Suit, Skirt, Harness, Pelt }
