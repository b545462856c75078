namespace Privacy;

/// <summary>One piece of the consent dialog's body, shown in the order added: a text block or a toggle.</summary>
public abstract class ConsentItem
{
}
