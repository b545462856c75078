using Net;

namespace Game.Tests.Match.Net;

/// <summary>Switched off until a call marks the dog as human, as the dog's human control is.</summary>
internal sealed class HumanInput : Recorder
{
    [RemoteCall]
    private void InitHuman()
    {
        enabled = true;
        Record("InitHuman()");
    }
}
