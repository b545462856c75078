/// <summary>The look of one dog: its dog, costume and hat ids (empty for no costume or no hat).</summary>
[Serializable]
public sealed class CosmeticGroup
{
    public string dog = DogBuilder.DefaultDogID;
    public string costume = "";
    public string hat = "";

    public CosmeticGroup() { }

    public CosmeticGroup(string dog, string costume, string hat)
    {
        this.dog = dog;
        this.costume = costume;
        this.hat = hat;
    }

    public override string ToString() => $"dog {dog}, costume {(costume.Length > 0 ? costume : "none")}, hat {(hat.Length > 0 ? hat : "none")}";
}
