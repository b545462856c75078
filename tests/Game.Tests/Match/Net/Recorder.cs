using Engine;

namespace Game.Tests.Match.Net;

/// <summary>Records every call it handles as "name(args) from actor".</summary>
internal abstract class Recorder : Component
{
    public List<string> calls = new();

    protected void Record(string text) => calls.Add(text);
}
