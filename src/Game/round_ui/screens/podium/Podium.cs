using Engine;
using Screen.EndGame.Snapshot;

namespace Screen.EndGame.Elements;

/// <summary>
/// The podium of the results: the arena is put away and its camera switched off, and a podium scene of its own, with
/// its own camera drawing behind the screens, seats a copy of every ranked dog on the place of its rank.
/// </summary>
public class Podium : Component
{
    public const string SnapshotPath = "Game/Utility/PodiumSnapshot";

    /// <summary>Element i for rank i + 1.</summary>
    public PodiumPlayer[] players = [];
    [NonSerialized] public PodiumSnapshot? podiumSnapshot;

    public void Init()
    {
        ClearWorld();
        var template = Resources.Load<SceneObject>(SnapshotPath)
            ?? throw new InvalidOperationException($"The podium template \"{SnapshotPath}\" is missing.");
        podiumSnapshot = Instantiate(template).GetComponent<PodiumSnapshot>()
            ?? throw new InvalidOperationException($"The template \"{SnapshotPath}\" carries no PodiumSnapshot.");

        foreach (var info in FindObjectsByType<PlayerModelInfo>(true))
        {
            Log.Out(string.Format("Adding to podium: {0}", info.playerNum));
            int rank = RankHelpers.GetRankForPlayerNum(info.playerNum);
            // A dog the ranking does not know has no place to stand on.
            if (rank < 1 || rank > podiumSnapshot.positions.Length || info.model == null) continue;
            var model = podiumSnapshot.SetPlayer(info, rank);
            if (rank > players.Length) continue;
            players[rank - 1].podiumModel = model;
            players[rank - 1].playerID = NetworkHelpers.GetPlayerIDFromPlayerNum(info.playerNum);
        }
    }

    public void DestroyPodiumSnapshot()
    {
        if (podiumSnapshot != null) Destroy(podiumSnapshot.sceneObject);
        podiumSnapshot = null;
    }

    private static void ClearWorld()
    {
        var sun = global::Gameplay.Sun.Instance.Ref();
        var light = sun?.LightSource;
        if (light != null) light.enabled = false;
        var cam = GameManager.Instance.Ref()?.mainCamera;
        if (cam != null) cam.sceneObject.SetActive(false);
        FountainSource.Instance.Ref()?.Visuals.Ref()?.Show();

        var hub = Treasury.Get.Ref();
        foreach (var tree in Copy(hub?.territorySet?.Items)) tree.sceneObject.SetActive(false);
        foreach (var linker in FindObjectsByType<Customization.TreeVisualLinker>(true)) linker.sceneObject.SetActive(false);
        foreach (var box in Copy(hub?.powerupSpawnersSet?.Items)) box.sceneObject.SetActive(false);
        foreach (var dog in Copy(hub?.playerSet?.Items)) dog.sceneObject.SetActive(false);
        foreach (var info in FindObjectsByType<PlayerModelInfo>(true)) info.model.Ref()?.SetActive(false);
        foreach (var powerup in Copy(hub?.resetPowerupSet?.Items)) powerup.ForceStop();
    }

    // Switching members off takes them out of their sets: walk a copy.
    private static List<T> Copy<T>(IReadOnlyList<T>? items) where T : class
    {
        var all = new List<T>();
        if (items == null) return all;
        foreach (var item in items)
        {
            if (item != null) all.Add(item);
        }
        return all;
    }
}
