using Engine;

namespace Effects;

/// <summary>
/// Lights that run along lines (the fairy lights of a park): each copy of the light picks a line at random, runs
/// from one end to the other (either way round) after a short pause, then picks again.
/// </summary>
public partial class LineLight : Component
{
    /// <summary>Longest pause, in seconds, before a light sets off along its next line.</summary>
    private const float MaxPause = 3f;

    public SceneObject? lightTemplate;
    /// <summary>Seconds per unit of distance.</summary>
    public float speed = 1f;
    public int lightCount = 1;
    public Node[] nodes = [];

    protected override void Awake()
    {
        if (lightTemplate == null || nodes.Length == 0) return;
        for (int i = 0; i < lightCount; i++)
        {
            var light = Instantiate(lightTemplate, transform);
            light.SetActive(true);
            Move(light);
        }
    }

    private void Move(SceneObject light)
    {
        var node = nodes[RandomSource.Range(0, nodes.Length)];
        if (node.from == null || node.to == null) return;
        var start = node.from.position;
        var end = node.to.position;
        if (RandomSource.value < 0.5f) (start, end) = (end, start);
        light.SetActive(false);
        light.transform.position = start;
        light.transform.DOMove(end, System.Numerics.Vector3.Distance(start, end) * speed)
            .SetEase(Ease.Linear)
            .SetDelay(RandomSource.Range(0f, MaxPause))
            .OnStart(() => light.SetActive(true))
            .OnComplete(() => Move(light));
    }
}
