/*
 * Records the Ring call as text on collars and trees.
 */
using Net;

namespace Game.Tests.Match.Net;

internal sealed class Collar : Recorder
{
    [RemoteCall]
    private void Ring() => Record("Ring()");
}
