/*
 * Records the match's two timing calls as text beside the round scene's view.
 */
using Net;

namespace Game.Tests.Match.Net;

internal sealed class MatchClock : Recorder
{
    [RemoteCall]
    private void SetRoundBeginTime(float time) => Record($"SetRoundBeginTime({time})");

    [RemoteCall]
    private void StartSpawning(double time) => Record($"StartSpawning({time})");
}
