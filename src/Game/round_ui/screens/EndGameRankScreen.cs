using System.Collections;
using Engine;

namespace Screen;

/// <summary>The end-of-round tally: when its animation ends it tells the round, which moves on to the end of round.</summary>
public class EndGameRankScreen : BaseScreen
{
    /// <summary>Seconds the tally shows before the results.</summary>
    public float tallySeconds = 3f;

    public void Init() => StartCoroutine(Tally());

    private IEnumerator Tally()
    {
        yield return new WaitForSeconds(tallySeconds);
        Treasury.Get?.endAnimationFinishedEvent?.Raise(null);
    }
}
