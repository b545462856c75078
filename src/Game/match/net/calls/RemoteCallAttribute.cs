namespace Net;

/// <summary>
/// Marks a method of a component as the handler of the remote call of the same name (or of
/// <see cref="Name"/> when given). A call sent on a network view runs every such handler on the
/// components of the view's object. The parameters take the call's arguments in order; a last
/// parameter of type <see cref="MessageInfo"/> receives the sender and the server time.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = true)]
public sealed class RemoteCallAttribute : Attribute
{
    public RemoteCallAttribute()
    {
    }

    public RemoteCallAttribute(string name)
    {
        Name = name;
    }

    /// <summary>The call's name on the wire when it differs from the method's.</summary>
    public string? Name { get; }
}
